/*
 * Stores shader inputs by name in four separate dictionaries, one per kind of value, with
 * case-sensitive names. Setters create or replace an entry, and getters return a fixed default for
 * a missing name instead of throwing. The main texture and colour properties are shortcuts onto
 * the same dictionaries under their reserved names. A texture shares one TextureSlot with its
 * scale and offset, so each of the three can be set in any order without losing the others.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A shader with its inputs: named textures (with scale and offset), colours, floats and
/// vectors. "_MainTex" is the main texture and "_Color" the main colour; the renderer also
/// multiplies "_Color" into the vertex colours, so the default shader honours it.
/// </summary>
public sealed class Material
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    private readonly Dictionary<string, TextureSlot> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);

    public Material(Shader? shader = null) => Shader = shader ?? Shader.Default;

    /// <summary>
    /// The new material gets its own dictionaries, so setting a value on one does not affect the
    /// other. The shader and the textures inside the slots are still the same objects in both.
    /// </summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        Name = source.Name;
        foreach (var kv in source._textures)
        {
            _textures[kv.Key] = kv.Value;
        }

        foreach (var kv in source._colors)
        {
            _colors[kv.Key] = kv.Value;
        }

        foreach (var kv in source._floats)
        {
            _floats[kv.Key] = kv.Value;
        }

        foreach (var kv in source._vectors)
        {
            _vectors[kv.Key] = kv.Value;
        }
    }

    public string Name { get; set; } = string.Empty;

    public Shader Shader { get; set; }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Color Color
    {
        // An unset main colour reads as white, which leaves a multiplied colour unchanged.
        // GetColor with the same name would return Color.Clear instead.
        get => _colors.TryGetValue(ColorName, out var c) ? c : Color.White;
        set => SetColor(ColorName, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureName);
        set => SetTextureScale(MainTextureName, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    /// <summary>
    /// These are live read-only views of the dictionaries, not snapshots: later Set calls show
    /// through them, and setting a new name while enumerating one is not allowed.
    /// </summary>
    public IReadOnlyDictionary<string, TextureSlot> Textures => _textures;
    public IReadOnlyDictionary<string, Color> Colors => _colors;
    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    /// <summary>
    /// Replaces just the texture in the slot and keeps its scale and offset. Passing null keeps the
    /// entry too, so HasProperty still answers true afterwards.
    /// </summary>
    public void SetTexture(string name, Texture? texture) =>
        _textures[name] = (_textures.TryGetValue(name, out var slot) ? slot : TextureSlot.Default) with { Texture = texture };

    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var slot) ? slot.Texture : null;

    /// <summary>
    /// Works before any texture is set: the slot is then created with a null texture and zero
    /// offset, and a later SetTexture keeps this scale.
    /// </summary>
    public void SetTextureScale(string name, Vector2 scale) =>
        _textures[name] = (_textures.TryGetValue(name, out var slot) ? slot : TextureSlot.Default) with { Scale = scale };

    public void SetTextureOffset(string name, Vector2 offset) =>
        _textures[name] = (_textures.TryGetValue(name, out var slot) ? slot : TextureSlot.Default) with { Offset = offset };

    /// <summary>
    /// A missing slot reads as scale one and offset zero, the same values as TextureSlot.Default,
    /// so uvs stay unchanged.
    /// </summary>
    public Vector2 GetTextureScale(string name) => _textures.TryGetValue(name, out var slot) ? slot.Scale : Vector2.One;

    public Vector2 GetTextureOffset(string name) => _textures.TryGetValue(name, out var slot) ? slot.Offset : Vector2.Zero;

    public void SetColor(string name, Color color) => _colors[name] = color;

    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.Clear;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0f;

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    /// <summary>
    /// True if the name was set as any kind. One name can exist in several dictionaries at once,
    /// since the setters do not check the others.
    /// </summary>
    public bool HasProperty(string name) =>
        _textures.ContainsKey(name) || _colors.ContainsKey(name) || _floats.ContainsKey(name) || _vectors.ContainsKey(name);
}

/// <summary>A texture input of a material with its uv scale and offset.</summary>
public readonly record struct TextureSlot(Texture? Texture, Vector2 Scale, Vector2 Offset)
{
    /// <summary>
    /// Start from this rather than default(TextureSlot), whose scale of zero would collapse all uvs
    /// to one point.
    /// </summary>
    public static TextureSlot Default => new(null, Vector2.One, Vector2.Zero);

    /// <summary>The value of the NAME_ST uniform: xy scale, zw offset.</summary>
    public Vector4 ScaleOffset => new(Scale.X, Scale.Y, Offset.X, Offset.Y);
}
