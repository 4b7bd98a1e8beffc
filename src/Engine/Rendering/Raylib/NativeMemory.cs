using System.Runtime.InteropServices;

namespace Engine.Rendering.Raylib;

/// <summary>Hands freed native memory back to the system: the C allocator keeps big freed blocks for itself otherwise.</summary>
internal static partial class NativeMemory
{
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
