using Engine;

/// <summary>
/// How the wall picture is drawn over the roller door: the paint takes the door's slats and a
/// spray grain, thin at the edge of a stroke. The picture itself stays the plain painted wall.
/// </summary>
public static class GraffitiWallShader
{
    public const string NAME = "Ravenbolt/GraffitiWall";

    /// <summary>The door's slat pitch and where the first groove runs below the wall's top edge, in wall pixels.</summary>
    public const float SLAT_PITCH = 22f;
    public const float SLAT_FIRST = 6f;

    private const string Source = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Slats;
        out vec4 finalColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453); }
        void main() {
            vec4 s = texture(texture0, fragTexCoord);
            float fromTop = (1.0 - fragTexCoord.y) * _Slats.x;
            float k = mod(fromTop - _Slats.z, _Slats.y);
            float shade = k < 3.0 ? 0.62 : (k < 4.5 ? 1.12 : 1.0);
            float n = hash(floor(gl_FragCoord.xy));
            // a full coat stays whole; thinner paint breaks into the fine dots of a spray's edge
            float grain = s.a >= 0.6 ? s.a : (n < s.a * 1.6 ? min(1.0, s.a * 1.6 + 0.35) : s.a * 0.35);
            vec3 paint = s.rgb * shade * (0.93 + 0.07 * n);
            finalColor = vec4(paint, grain * fragColor.a);
        }
        """;

    /// <summary>A material for a wall of the height, in wall pixels.</summary>
    public static Material Material(int wallHeight)
    {
        var material = new Material(Shader.FindOrRegister(NAME, Source)) { Name = "Graffiti/wall" };
        material.SetVector("_Slats", new System.Numerics.Vector4(wallHeight, SLAT_PITCH, SLAT_FIRST, 0f));
        return material;
    }
}
