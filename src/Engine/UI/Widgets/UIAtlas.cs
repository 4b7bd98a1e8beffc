using System.Collections.Concurrent;
using Engine.Media;

namespace Engine;

/// <summary>
/// A texture with named sprite rectangles. A reference atlas only forwards to its
/// <see cref="Replacement"/>, so every widget using it switches when the replacement changes.
/// Packaged atlases are registered by path and loaded by it.
/// </summary>
public sealed class UIAtlas
{
    private static ConcurrentDictionary<string, Func<UIAtlas?>> Packaged => World.Current.PackagedAtlases;

    private static ConcurrentDictionary<string, UIAtlas> Loaded => World.Current.LoadedAtlases;

    private readonly Dictionary<string, UISpriteData> _sprites = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];
    private UIAtlas? _replacement;
    private Texture? _texture;

    public UIAtlas(string name, Texture? texture = null)
    {
        Name = name ?? string.Empty;
        _texture = texture;
    }

    public string Name { get; }

    /// <summary>Bumped when the texture, a sprite or the replacement changes.</summary>
    public int Version { get; private set; }

    public UIAtlas? Replacement
    {
        get => _replacement;
        set
        {
            // a reference to itself, directly or through others, would never end
            for (var a = value; a is not null; a = a._replacement)
            {
                if (a == this)
                {
                    return;
                }
            }

            _replacement = value;
            Version++;
        }
    }

    /// <summary>The atlas that really holds the pixels: the end of the replacement chain.</summary>
    public UIAtlas Resolved
    {
        get
        {
            var a = this;
            while (a._replacement is not null)
            {
                a = a._replacement;
            }

            return a;
        }
    }

    public Texture? Texture
    {
        get => Resolved._texture;
        set
        {
            Resolved._texture = value;
            Version++;
        }
    }

    public IReadOnlyList<string> SpriteNames => Resolved._names;

    public UISpriteData? GetSprite(string? name)
    {
        if (name is null)
        {
            return null;
        }

        var a = Resolved;
        return a._sprites.TryGetValue(name, out var s) ? s : null;
    }

    public UISpriteData AddSprite(UISpriteData sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var a = Resolved;
        if (a._sprites.TryAdd(sprite.Name, sprite))
        {
            a._names.Add(sprite.Name);
        }
        else
        {
            a._sprites[sprite.Name] = sprite;
        }

        Version++;
        return sprite;
    }

    /// <summary>Names that start with the prefix, in name order (sprite animations).</summary>
    public void GetNamesWithPrefix(string prefix, List<string> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        foreach (var n in SpriteNames)
        {
            if (n.StartsWith(prefix ?? string.Empty, StringComparison.Ordinal))
            {
                results.Add(n);
            }
        }

        results.Sort(StringComparer.Ordinal);
    }

    /// <summary>Texture coordinates of a sprite's pixel rectangle, v from the bottom.</summary>
    public Rect Uv(int x, int y, int width, int height)
    {
        var t = Texture;
        if (t is null || t.Width == 0 || t.Height == 0)
        {
            return new Rect(0f, 0f, 1f, 1f);
        }

        return new Rect((float)x / t.Width, (float)y / t.Height, (float)width / t.Width, (float)height / t.Height);
    }

    /// <summary>Packs the pictures of a bundle into one atlas texture, one sprite per picture.</summary>
    public static UIAtlas FromBundle(Bundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var images = new List<(string, Image)>();
        foreach (var name in bundle.Names.OrderBy(static n => n, StringComparer.Ordinal))
        {
            if (bundle.GetImage(name) is { } image)
            {
                images.Add((name, image));
            }
        }

        return AtlasPacker.Pack(bundle.Name, images);
    }

    public static UIAtlas FromImages(string name, IEnumerable<(string Name, Image Image)> images) =>
        AtlasPacker.Pack(name, images.ToList());

    /// <summary>Makes an atlas available under a resource path; the builder runs on the first load.</summary>
    public static void Register(string path, Func<UIAtlas?> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        Packaged[path] = builder;
        Loaded.TryRemove(path, out _);
    }

    public static void Register(string path, UIAtlas atlas) => Register(path, () => atlas);

    public static void Unregister(string path)
    {
        Packaged.TryRemove(path, out _);
        Loaded.TryRemove(path, out _);
    }

    /// <summary>The packaged atlas at the path, built once; none when there is none.</summary>
    public static UIAtlas? Load(string? path)
    {
        if (path is null)
        {
            return null;
        }

        if (Loaded.TryGetValue(path, out var atlas))
        {
            return atlas;
        }

        if (!Packaged.TryGetValue(path, out var builder) || builder() is not { } built)
        {
            return null;
        }

        return Loaded.GetOrAdd(path, built);
    }

    public override string ToString() => Name;
}
