using Engine;

/// <summary>
/// The magazine's shaders. Pictures come in with straight alpha; render targets keep colour
/// multiplied by its coverage, so the combine shader takes the car's layer as it is read back.
/// </summary>
public static class PhotoMagazineShaders
{
    public const string CAR = "Custom/GarageCar2";
    public const string CAR_NO_WHEELS = "Custom/GarageCarNoWheels2";
    public const string COMBINE = "Custom/CombineTextures";

    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D _BodyTexture;
        uniform sampler2D _VinylTexture;
        out vec4 finalColor;
        vec4 pre(vec4 c) { return vec4(c.rgb * c.a, c.a); }
        vec4 over(vec4 top, vec4 under) { return top + under * (1.0 - top.a); }
        vec4 straight(vec4 p) { return p.a > 0.0 ? vec4(p.rgb / p.a, p.a) : vec4(0.0); }
        // the livery lies on the paint only: the body's own coverage cuts it
        vec4 paintedBody(vec2 uv) {
            vec4 body = texture(_BodyTexture, uv);
            vec4 vinyl = texture(_VinylTexture, uv);
            vinyl.a *= body.a;
            return over(pre(vinyl), pre(body));
        }

        """;

    /// <summary>Body, the livery over it, the wheels over both.</summary>
    public static Shader Car => Shader.FindOrRegister(CAR, Head + """
        uniform sampler2D _WheelTexture;
        void main() {
            vec4 wheels = pre(texture(_WheelTexture, fragTexCoord));
            finalColor = straight(over(wheels, paintedBody(fragTexCoord)));
        }
        """);

    /// <summary>The front view: the wheels are part of the body picture.</summary>
    public static Shader CarNoWheels => Shader.FindOrRegister(CAR_NO_WHEELS, Head + """
        void main() {
            finalColor = straight(paintedBody(fragTexCoord));
        }
        """);

    /// <summary>The car's layer (colour already multiplied by coverage) over the garage, opaque.</summary>
    public static Shader Combine => Shader.FindOrRegister(COMBINE, """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D _TextureBack;
        uniform sampler2D _TextureFront;
        uniform vec4 _TextureFront_ST;
        out vec4 finalColor;
        void main() {
            vec4 back = texture(_TextureBack, fragTexCoord);
            // the offset moves the front by whole pictures: it lands on the same texels
            vec4 front = texture(_TextureFront, fract(fragTexCoord * _TextureFront_ST.xy + _TextureFront_ST.zw));
            finalColor = vec4(front.rgb + back.rgb * (1.0 - front.a), 1.0);
        }
        """);
}
