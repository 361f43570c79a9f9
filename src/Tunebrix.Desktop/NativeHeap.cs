using System.Runtime.InteropServices;

namespace Tunebrix.Desktop;

/// <summary>The C library's heap, in which Skia keeps its pictures.</summary>
public static unsafe class NativeHeap
{
    // The names of mallopt's parameters are M_TRIM_THRESHOLD, M_MMAP_THRESHOLD and M_ARENA_MAX.
    const int TrimThreshold = -1;
    const int MapThreshold = -3;
    const int MostArenas = -8;

    // Any lower, and the buffers of every frame would be fetched from the system and handed back.
    const int LargeBlockBytes = 1280 * 1024;
    const int SpareBytes = 4 * 1024 * 1024;

    const int Arenas = 2;

    static delegate* unmanaged<nuint, int> giveBack;

    /// <summary>
    /// Pictures are decoded on whichever thread is free, and glibc would keep what they leave behind in a heap for each of those.
    /// This has it share its heaps and give large blocks back to the system. Other C libraries are left as they are.
    /// </summary>
    public static void KeepCompact()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library) || !NativeLibrary.TryGetExport(library, "mallopt", out var export))
            return;
        var set = (delegate* unmanaged<int, int, int>)export;
        set(TrimThreshold, SpareBytes);
        set(MapThreshold, LargeBlockBytes);
        set(MostArenas, Arenas);
        if (NativeLibrary.TryGetExport(library, "malloc_trim", out var trim))
            giveBack = (delegate* unmanaged<nuint, int>)trim;
    }

    /// <summary>
    /// Hands the free pages inside glibc's heaps back to the system. Its heaps only give back what lies at their ends by themselves,
    /// so what a dropped scene leaves in their middles would stay resident. It takes a few milliseconds, so it is for moments
    /// when much has just been let go, such as a new scene.
    /// </summary>
    public static void GiveBack()
    {
        if (giveBack is not null)
            giveBack(0);
    }
}
