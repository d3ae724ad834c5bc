using System.Runtime.InteropServices;

namespace Velmora;

/// <summary>The 12-byte header of a captured picture.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct TPICHEADER
{
    public int nPicProto;
    public int nPicType;
    public int nPicSize;
}
