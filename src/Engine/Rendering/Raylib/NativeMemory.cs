using System.Runtime.InteropServices;

namespace Engine.Rendering.Raylib;

/// <summary>The C allocator's memory: freed blocks handed back, and one pool for every thread.</summary>
public static partial class NativeMemory
{
    // mallopt's parameters: the most pools the allocator keeps; the size from which a block is mapped on its own;
    // the free top of the pool kept before it shrinks (shrinking and growing it every frame costs system calls)
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;
    private const int TrimThreshold = -1;

    /// <summary>
    /// Hands freed native memory back to the system: the C allocator keeps big freed blocks for itself otherwise.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: its memory stays as it is
        }
    }

    /// <summary>
    /// One allocation pool for all threads from now on. By default each of the many threads (the software
    /// rasteriser's, the servers') gets a pool of its own that keeps megabytes it freed; the game's
    /// threads allocate natively too seldom to queue on one. Call it first thing, before threads start.
    /// </summary>
    public static void OnePool()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(ArenaMax, 1);
            _ = MallOpt(MmapThreshold, 256 << 10);
            _ = MallOpt(TrimThreshold, 4 << 20);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: it pools as it does
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
