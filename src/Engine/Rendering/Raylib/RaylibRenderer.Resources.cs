/*
 * Keeps the GPU side of textures, render targets and shaders in dictionaries keyed by the engine
 * object's Id, filled when a draw first asks. TextureId is the way in for textures: it uploads the
 * pixels, uploads them again once the image's version differs, and falls back to the default
 * texture when there is nothing to show. A plain texture's copy holds its owner weakly, so it is
 * freed by Release, by the sweep that looks for dead owners, or by UnloadAll at disposal. Weigh
 * counts the bytes of new copies, and RenderFrame reads and resets the same counters to time
 * collections and sweeps.
 */
using Raylib_cs;

namespace Engine.Rendering.Raylib;

/// <summary>GPU copies of textures, render targets and shaders, made on first use.</summary>
public sealed partial class RaylibRenderer : IGpuResourceOwner
{
    private readonly Dictionary<int, GpuTexture> _textures = [];
    private readonly Dictionary<int, RenderTexture2D> _targets = [];
    private readonly Dictionary<int, GpuShader> _shaders = [];
    private readonly List<int> _sweep = [];
    /// <summary>
    /// Weigh adds to both counters. This one sets off its own collection at 32 MiB; the next leads
    /// to RenderFrame's compacting collection, from 4 MiB on, once 45 frames have brought no new
    /// copy.
    /// </summary>
    private long _uploadedSinceCollect;
    private long _uploadedSinceSettle;
    private int _framesSinceUpload;
    /// <summary>
    /// Asks RenderFrame to sweep at the end of the frame, without waiting for the regular one every
    /// 300 frames.
    /// </summary>
    private bool _sweepSoon;
    private bool _collectSoon;

    /// <summary>Textures with a GPU copy now, and what the copies weigh.</summary>
    public (int Count, long Bytes) GpuTextures
    {
        get
        {
            long bytes = 0;
            // Render targets are kept apart and are not in this sum.
            foreach (var t in _textures.Values)
            {
                bytes += t.Bytes;
            }

            return (_textures.Count, bytes);
        }
    }

    void IGpuResourceOwner.Release(Texture texture)
    {
        if (_textures.Remove(texture.Id, out var t))
        {
            Unload(t);
        }

        if (_targets.Remove(texture.Id, out var rt))
        {
            // A target still bound is swapped for the screen first, which also draws what was
            // queued for it, before its framebuffer goes.
            if (ReferenceEquals(_activeTarget, texture))
            {
                SetRenderTarget(null);
            }

            UnloadTarget(rt);
        }
    }

    private uint TextureId(Texture? texture)
    {
        if (texture is null || texture.IsDisposed)
        {
            return Rlgl.GetTextureIdDefault();
        }

        // A render target's picture is made on the GPU, so it is looked up before the path that
        // uploads an image.
        if (texture is RenderTarget rt)
        {
            return Target(rt).Texture.Id;
        }

        var image = texture.Image;
        if (_textures.TryGetValue(texture.Id, out var gpu))
        {
            // With no image at hand the existing copy is used as it is; otherwise a differing
            // version means the pixels have changed since the upload.
            if (image is not null && gpu.Version != image.Version)
            {
                Upload(image, gpu.Id, update: true);
                gpu.Version = image.Version;
                texture.ReleasePixels();
            }

            ApplySampling(gpu, texture);
            return gpu.Id;
        }

        if (image is null || image.Width == 0 || image.Height == 0)
        {
            return Rlgl.GetTextureIdDefault();
        }

        var id = Upload(image, 0, update: false);
        // The weight is 3 or 4 bytes a pixel: 256 by 256 comes to 196608 for Rgb24 and 262144
        // otherwise. Width is widened to long first, so the product cannot overflow an int.
        gpu = new GpuTexture(id, new WeakReference<Texture>(texture), (long)image.Width * image.Height * (image.Format == ImageFormat.Rgb24 ? 3 : 4)) { Version = image.Version };
        Weigh(gpu.Bytes);
        _textures[texture.Id] = gpu;
        texture.GpuOwner = this;
        ApplySampling(gpu, texture);
        // The pixels are let go last, after the upload, size and version have been taken from the
        // image.
        texture.ReleasePixels();
        return id;
    }

    /// <summary>
    /// An update writes into the texture's existing storage, so the image must keep the size and
    /// format of its first upload.
    /// </summary>
    private static unsafe uint Upload(Image image, uint id, bool update)
    {
        var format = image.Format == ImageFormat.Rgb24 ? PixelFormat.UncompressedR8G8B8 : PixelFormat.UncompressedR8G8B8A8;
        fixed (byte* p = image.Pixels)
        {
            // rows go up bottom first, which is how GL numbers them: v = 0 is row 0
            if (update)
            {
                Rlgl.UpdateTexture(id, 0, 0, image.Width, image.Height, format, p);
                return id;
            }

            return Rlgl.LoadTexture(p, image.Width, image.Height, format, 1);
        }
    }

    private static void ApplySampling(GpuTexture gpu, Texture texture)
    {
        // Filter and Wrap start as null, which matches no setting, so the first call sets both;
        // after that GL is called just when one of them changes.
        if (gpu.Filter == texture.Filter && gpu.Wrap == texture.Wrap)
        {
            return;
        }

        gpu.Filter = texture.Filter;
        gpu.Wrap = texture.Wrap;
        var t = new Texture2D { Id = gpu.Id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(t, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(t, texture.Wrap == WrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    /// <summary>
    /// Filter and wrap are read once, when the target is made; ApplySampling does not run for
    /// render targets.
    /// </summary>
    private RenderTexture2D Target(RenderTarget target)
    {
        if (_targets.TryGetValue(target.Id, out var rt))
        {
            return rt;
        }

        rt = Raylib_cs.Raylib.LoadRenderTexture(target.Width, target.Height);
        Weigh(TargetBytes(rt));
        var t = rt.Texture;
        Raylib_cs.Raylib.SetTextureFilter(t, target.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(t, target.Wrap == WrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _targets[target.Id] = rt;
        target.GpuOwner = this;
        return rt;
    }

    /// <summary>
    /// The outcome is stored even when compiling fails, so a broken shader is compiled and logged
    /// once, then drawn with the default one.
    /// </summary>
    private unsafe GpuShader ShaderFor(Shader shader)
    {
        if (_shaders.TryGetValue(shader.Id, out var gpu))
        {
            return gpu;
        }

        var rs = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        var isDefault = true;
        if (shader.FragmentSource is { } source)
        {
            // The native loader reads a C string, hence the closing zero byte. The null passed for
            // the vertex source makes raylib use its default vertex shader.
            var bytes = System.Text.Encoding.UTF8.GetBytes(source + "\0");
            fixed (byte* fs = bytes)
            {
                var loaded = Raylib_cs.Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
                // raylib can hand back its default shader's id after a failed load, so a nonzero
                // id alone does not prove success.
                if (loaded.Id != 0 && loaded.Id != Rlgl.GetShaderIdDefault())
                {
                    rs = loaded;
                    isDefault = false;
                }
                else
                {
                    EngineLog.Error($"shader {shader.Name} did not compile; drawing with the default one");
                }
            }
        }

        gpu = new GpuShader(rs, isDefault);
        _shaders[shader.Id] = gpu;
        return gpu;
    }

    /// <summary>Frees GPU copies of textures the game no longer holds.</summary>
    private void SweepTextures()
    {
        _sweep.Clear();
        foreach (var (id, gpu) in _textures)
        {
            // An owner shows as gone only after the collector has run, which is why collections
            // are followed by a sweep.
            if (!gpu.Owner.TryGetTarget(out _))
            {
                _sweep.Add(id);
            }
        }

        // Ids are gathered first and removed here, so the dictionary does not change while it is
        // being walked.
        foreach (var id in _sweep)
        {
            Unload(_textures[id]);
            _textures.Remove(id);
        }

        if (_sweep.Count > 0)
        {
            NativeMemory.GiveBack();
        }
    }

    private void UnloadAll()
    {
        foreach (var t in _textures.Values)
        {
            Unload(t);
        }

        foreach (var rt in _targets.Values)
        {
            UnloadTarget(rt);
        }

        foreach (var s in _shaders.Values)
        {
            // Default entries share rlgl's own shader, which is not this class's to unload.
            if (!s.IsDefault)
            {
                Raylib_cs.Raylib.UnloadShader(s.Shader);
            }
        }

        _fonts.Clear();
        UnloadDistanceShader();
        _textures.Clear();
        _targets.Clear();
        _shaders.Clear();
    }

    /// <summary>
    /// The GPU copies live outside the managed heap (in the process itself under a software renderer), and
    /// a frame allocates nothing, so the collector may not run for many scenes: the textures of the scenes
    /// left behind, and their copies here, would pile up. Every so many bytes of new copies, it runs.
    /// </summary>
    private void Weigh(long bytes)
    {
        _uploadedSinceCollect += bytes;
        _uploadedSinceSettle += bytes;
        _framesSinceUpload = 0;
        // A 1024 by 1024 texture at four bytes a pixel weighs 4 MiB, so the eighth one since the
        // last collection reaches the limit.
        if (_uploadedSinceCollect >= UploadsPerCollect)
        {
            _uploadedSinceCollect = 0;
            GC.Collect();
            // Weigh can run in the middle of a draw, so freeing the copies is left to the end of
            // RenderFrame.
            _sweepSoon = true;
        }
    }

    private static void Unload(GpuTexture texture) => Rlgl.UnloadTexture(texture.Id);

    private static void UnloadTarget(RenderTexture2D target) => Raylib_cs.Raylib.UnloadRenderTexture(target);

    // colour and depth, four bytes a pixel each
    private static long TargetBytes(RenderTexture2D target) => Math.Max(1L, 8L * target.Texture.Width * target.Texture.Height);

    private sealed class GpuTexture(uint id, WeakReference<Texture> owner, long bytes)
    {
        public uint Id { get; } = id;

        public long Bytes { get; } = Math.Max(1L, bytes);

        public WeakReference<Texture> Owner { get; } = owner;
        public int Version { get; set; }
        public FilterMode? Filter { get; set; }
        public WrapMode? Wrap { get; set; }
    }

    private sealed class GpuShader(Raylib_cs.Shader shader, bool isDefault)
    {
        private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

        public Raylib_cs.Shader Shader { get; } = shader;
        public bool IsDefault { get; } = isDefault;

        public int Location(string name)
        {
            if (!_locations.TryGetValue(name, out var loc))
            {
                // A location of -1 is cached as well, so a name the shader lacks is looked up
                // once.
                loc = Raylib_cs.Raylib.GetShaderLocation(Shader, name);
                _locations[name] = loc;
            }

            return loc;
        }
    }
}
