using System.Runtime.InteropServices;

namespace Tellumo.Engine;

/// <summary>
/// The C heap under the managed one. The image decoder takes its scratch memory there, on every thread a
/// package is decoded on; glibc keeps what each thread frees in that thread's own arena, so without a
/// trim every arena holds on to its largest picture long after the story is gone.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Gives the free pages of every arena back to the system; nothing happens off glibc.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc (musl has no trim): its allocator gives memory back by itself.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
