using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Pictures;

/// <summary>
/// Painted picture bundles kept on disk, so a launch after the first paints nothing. A bundle is
/// filed under what it depends on: the build of the code that paints it and the path it answers.
/// Bundles of other builds are removed when the store opens; the count kept is bounded, so made-up
/// paths cannot fill the disk.
/// </summary>
public sealed class PictureStore
{
    /// <summary>Bundles kept at most; past it new ones are served without being kept.</summary>
    public const int MaxFiles = 2048;

    private const string Extension = ".bundle";

    private int mFiles;

    public PictureStore(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Root = Path.GetFullPath(folder);
        Folder = Path.Combine(Root, PainterVersion);
        Directory.CreateDirectory(Folder);
        RemoveOtherVersions();
        mFiles = Directory.EnumerateFiles(Folder, "*" + Extension).Count();
    }

    /// <summary>Names the build of the painters and of the picture encoder: a new build paints anew.</summary>
    public static string PainterVersion { get; } = MakeVersion();

    /// <summary>The folder that holds one subfolder per painter build.</summary>
    public string Root { get; }

    /// <summary>This build's bundles.</summary>
    public string Folder { get; }

    public int Count => Volatile.Read(ref mFiles);

    /// <summary>The kept bundle for a picture key, or null; a file that cannot be read counts as none.</summary>
    public byte[]? TryRead(string key)
    {
        try
        {
            return File.ReadAllBytes(PathOf(key));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a bundle; it appears whole or not at all, and a disk that refuses it only costs a later paint.</summary>
    public void Write(string key, byte[] bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        if (Interlocked.Increment(ref mFiles) > MaxFiles)
        {
            Interlocked.Decrement(ref mFiles);
            return;
        }

        var path = PathOf(key);
        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".part";
        try
        {
            File.WriteAllBytes(temporary, bundle);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Interlocked.Decrement(ref mFiles);
            TryDelete(temporary);
            ServerLog.LogWarning("[ContentServer] a painted picture was not kept: " + e.Message);
        }
    }

    private string PathOf(string key) =>
        Path.Combine(Folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key))) + Extension);

    private void RemoveOtherVersions()
    {
        foreach (var folder in Directory.EnumerateDirectories(Root))
        {
            var name = Path.GetFileName(folder);
            if (name.Length == PainterVersion.Length && name.All(char.IsAsciiHexDigitLower) && !string.Equals(name, PainterVersion, StringComparison.Ordinal))
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    ServerLog.LogWarning("[ContentServer] old painted pictures not removed: " + e.Message);
                }
            }
        }

        // pieces of a write that a crash cut short
        foreach (var part in Directory.EnumerateFiles(Folder, "*.part"))
        {
            TryDelete(part);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ServerLog.LogWarning("[ContentServer] could not remove " + path + ": " + e.Message);
        }
    }

    private static string MakeVersion()
    {
        // deterministic builds give the same module id for the same code
        var painters = typeof(PictureStore).Assembly.ManifestModule.ModuleVersionId;
        var encoder = typeof(Engine.Media.ImageCodec).Assembly.ManifestModule.ModuleVersionId;
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(painters.ToString("N") + encoder.ToString("N"))))[..16];
    }
}
