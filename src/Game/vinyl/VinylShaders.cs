using Engine;

/// <summary>
/// The editor's shaders. Render targets keep colour multiplied by its coverage (that is what
/// blending over a cleared target leaves), so every shader reading one divides it out again.
/// </summary>
public static class VinylShaders
{
    /// <summary>Blends a tinted sticker over what the merged target already holds.</summary>
    public const string MERGE = "Ravenbolt/VinylMerge";

    /// <summary>Keeps only what the view's mask lets through.</summary>
    public const string RENDER_MASKED = "Ravenbolt/VinylRenderMasked";

    /// <summary>The car: the merged background, the active sticker tinted over it, the merged foreground over both.</summary>
    public const string CAR = "Ravenbolt/VinylCar";

    /// <summary>The rendered quad: masked like the pictures, and faded with the loading fade.</summary>
    public const string QUAD = "Ravenbolt/VinylQuad";

    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        vec3 straight(vec4 c) { return c.a > 0.0 ? c.rgb / c.a : vec3(0.0); }

        """;

    private const string Masked = Head + """
        uniform sampler2D _MaskTex;
        uniform vec4 _MaskTex_ST;
        float mask() {
            vec2 m = fragTexCoord * _MaskTex_ST.xy + _MaskTex_ST.zw;
            return m.x < 0.0 || m.y < 0.0 || m.x > 1.0 || m.y > 1.0 ? 0.0 : texture(_MaskTex, m).a;
        }

        """;

    public static Shader Merge => Shader.FindOrRegister(MERGE, Head + """
        uniform vec4 _Color;
        void main() {
            vec4 s = texture(texture0, fragTexCoord);
            finalColor = vec4(straight(s) * _Color.rgb, s.a * _Color.a);
        }
        """);

    public static Shader RenderMasked => Shader.FindOrRegister(RENDER_MASKED, Masked + """
        void main() {
            vec4 s = texture(texture0, fragTexCoord);
            finalColor = vec4(straight(s), s.a * mask());
        }
        """);

    public static Shader Quad => Shader.FindOrRegister(QUAD, Masked + """
        uniform float _Alpha;
        void main() {
            vec4 s = texture(texture0, fragTexCoord);
            finalColor = vec4(straight(s), s.a * mask() * _Alpha);
        }
        """);

    public static Shader Car => Shader.FindOrRegister(CAR, Head + """
        uniform sampler2D _ForeTex;
        uniform sampler2D _StickerTex;
        uniform vec4 _TintColor;
        vec4 over(vec4 top, vec4 under) { return top + under * (1.0 - top.a); }
        void main() {
            vec4 s = texture(_StickerTex, fragTexCoord);
            s = vec4(s.rgb * _TintColor.rgb, s.a) * _TintColor.a;
            vec4 c = over(texture(_ForeTex, fragTexCoord), over(s, texture(texture0, fragTexCoord)));
            finalColor = vec4(straight(c), c.a);
        }
        """);
}
