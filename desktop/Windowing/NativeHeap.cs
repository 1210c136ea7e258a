using System.Runtime.InteropServices;

namespace Tovrenna.Desktop.Windowing;

/// <summary>The C library's heap, where the graphics driver keeps what it builds.</summary>
internal static partial class NativeHeap
{
    // The C library's name for the most heaps that its threads may spread over.
    private const int ARENA_MAX = -8;
    private const int ARENAS = 2;

    /// <summary>
    /// Keeps the driver's threads on a few heaps. Each thread that builds shaders would otherwise keep a heap of its own,
    /// holding as much as that thread ever built at once, long after it is done.
    /// </summary>
    public static void ShareAmongThreads()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(ARENA_MAX, ARENAS);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own way of sharing stands.
        }
    }

    /// <summary>
    /// Gives the system back the pages that the heaps hold free, on a worker. The C library keeps what was freed inside a
    /// heap for its next use; after a burst of work that will not come again, such as building the shaders at the start,
    /// that is memory held for nothing.
    /// </summary>
    public static Task GiveBackAsync() => OperatingSystem.IsLinux() ? Task.Run(GiveBack) : Task.CompletedTask;

    private static void GiveBack()
    {
        try
        {
            _ = Trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which gives back in its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
