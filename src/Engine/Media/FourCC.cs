using System.Buffers.Binary;
using System.Text;

namespace Tellumo.Engine.Media;

/// <summary>Four-character codes of RIFF files, packed little-endian the way they sit on disk.</summary>
internal static class FourCC
{
    public static uint From(string code) => BinaryPrimitives.ReadUInt32LittleEndian(Encoding.ASCII.GetBytes(code));

    public static string ToText(uint code)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, code);
        foreach (ref var b in bytes)
        {
            if (b is < 0x20 or > 0x7E)
            {
                b = (byte)'?';
            }
        }

        return Encoding.ASCII.GetString(bytes);
    }
}
