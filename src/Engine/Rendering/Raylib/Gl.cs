/*
 * Binds a few functions straight from the system's GL library, with the constants they take; calls
 * act on the GL context current on the calling thread.
 */
using System.Runtime.InteropServices;

namespace Engine.Rendering.Raylib;

/// <summary>The few GL 1.1 calls rlgl does not expose in the form we need.</summary>
internal static unsafe partial class Gl
{
    public const int ColorBufferBit = 0x4000;
    public const int DepthBufferBit = 0x0100;
    public const int Rgba = 0x1908;
    public const int UnsignedByte = 0x1401;
    public const int PackAlignment = 0x0D05;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    public static partial void Clear(int mask);

    /// <summary>
    /// The caller's buffer must hold the whole block, with each row rounded up to the pack
    /// alignment.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    public static partial void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);

    /// <summary>
    /// Zero blocks writes to that channel, nonzero allows them.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glColorMask")]
    public static partial void ColorMask(byte red, byte green, byte blue, byte alpha);

    [LibraryImport("libGL.so.1", EntryPoint = "glPixelStorei")]
    public static partial void PixelStore(int name, int value);
}
