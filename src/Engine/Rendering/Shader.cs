using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// A GLSL #version 330 fragment shader run over the renderer's default vertex shader. It sees
/// <c>in vec2 fragTexCoord; in vec4 fragColor; uniform sampler2D texture0;</c> (the main
/// texture) and writes <c>out vec4 finalColor</c>. Material properties reach it as uniforms of
/// the same name; a texture's scale and offset as <c>uniform vec4 NAME_ST</c> (xy scale, zw offset).
/// </summary>
public sealed class Shader
{
    private static int _nextId;

    public Shader(string name, string? fragmentSource)
    {
        Name = name ?? string.Empty;
        FragmentSource = fragmentSource;
    }

    public int Id { get; } = Interlocked.Increment(ref _nextId);

    public string Name { get; }

    /// <summary>Null for the default shader (texture times vertex colour).</summary>
    public string? FragmentSource { get; }

    public static Shader Default { get; } = new("Default", null);

    private static ConcurrentDictionary<string, Shader> Registry => World.Current.Shaders;

    /// <summary>Makes a shader findable by name; a later registration under the same name replaces it.</summary>
    public static Shader Register(string name, string fragmentSource)
    {
        var shader = new Shader(name, fragmentSource);
        Registry[name] = shader;
        return shader;
    }

    /// <summary>The shader under the name; registers the source when there is none yet.</summary>
    public static Shader FindOrRegister(string name, string fragmentSource) =>
        Registry.GetOrAdd(name, static (n, source) => new Shader(n, source), fragmentSource);

    /// <summary>The shader registered under the name, or null (logged) when there is none.</summary>
    public static Shader? Find(string name)
    {
        if (Registry.TryGetValue(name, out var shader))
        {
            return shader;
        }

        EngineLog.Warning("shader not found: " + name);
        return null;
    }

    public override string ToString() => Name;
}
