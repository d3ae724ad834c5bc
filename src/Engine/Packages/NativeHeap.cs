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

    /// <summary>
    /// Keeps the C heap to two arenas. glibc gives each new thread its own, up to eight per core, and the
    /// software renderer and the thread pool start dozens; each arena then keeps what its thread freed, so
    /// the resident set crept up from story to story.
    /// </summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            MallocOption(ArenaMax, 2);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: no arenas to limit.
        }
    }

    private const int ArenaMax = -8;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
