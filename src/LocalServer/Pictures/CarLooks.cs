namespace LocalServer.Pictures;

internal enum BodyStyle
{
    Coupe,
    Hatch,
    Muscle,
    Sedan,
    Supercar,
}

/// <summary>
/// The side profile of a car model: length and wheel size in pixels of the 1024-wide garage
/// picture, heights above the floor, and where along the car (0 tail, 1 nose) the glass begins and ends.
/// </summary>
internal sealed record CarShape(
    BodyStyle Style,
    float Length,
    float WheelRadius,
    float Clearance,
    float Nose,
    float HoodFront,
    float Cowl,
    float Roof,
    float Deck,
    float Tail,
    float Belt,
    float CowlT,
    float RoofFrontT,
    float RoofRearT,
    float DeckT,
    float FrontWheelT,
    float RearWheelT,
    float Width);

/// <summary>Body shapes, paints and wheel designs the content server draws from.</summary>
internal static class CarLooks
{
    private static readonly Dictionary<BodyStyle, CarShape> Styles = new()
    {
        [BodyStyle.Coupe] = new(BodyStyle.Coupe, 840, 64, 24, 100, 116, 150, 262, 168, 154, 166, 0.63f, 0.50f, 0.28f, 0.13f, 0.83f, 0.16f, 560),
        [BodyStyle.Hatch] = new(BodyStyle.Hatch, 730, 60, 26, 104, 122, 164, 290, 205, 190, 178, 0.70f, 0.56f, 0.09f, 0.03f, 0.82f, 0.15f, 520),
        [BodyStyle.Muscle] = new(BodyStyle.Muscle, 900, 68, 26, 122, 138, 168, 272, 172, 170, 174, 0.57f, 0.46f, 0.27f, 0.16f, 0.83f, 0.17f, 590),
        [BodyStyle.Sedan] = new(BodyStyle.Sedan, 880, 63, 28, 110, 126, 162, 292, 178, 168, 178, 0.66f, 0.54f, 0.26f, 0.15f, 0.83f, 0.16f, 560),
        [BodyStyle.Supercar] = new(BodyStyle.Supercar, 880, 66, 20, 78, 90, 118, 222, 150, 142, 138, 0.67f, 0.52f, 0.34f, 0.10f, 0.85f, 0.15f, 600),
    };

    // the catalogue's twelve models; later ones are longer, lower and wider within their style
    private static readonly (BodyStyle Style, float Stretch, float Lower)[] Models =
    [
        (BodyStyle.Hatch, 0.97f, 0f),
        (BodyStyle.Sedan, 0.98f, 0f),
        (BodyStyle.Coupe, 0.96f, 0f),
        (BodyStyle.Coupe, 1.01f, 6f),
        (BodyStyle.Hatch, 1.03f, 10f),
        (BodyStyle.Muscle, 0.97f, 0f),
        (BodyStyle.Coupe, 0.95f, 16f),
        (BodyStyle.Muscle, 1.03f, 4f),
        (BodyStyle.Sedan, 1.02f, 14f),
        (BodyStyle.Coupe, 1.04f, 10f),
        (BodyStyle.Supercar, 0.98f, 0f),
        (BodyStyle.Supercar, 1.04f, 8f),
    ];

    public static CarShape ShapeOf(int modelId)
    {
        var (style, stretch, lower) = Models[(Math.Abs(modelId) + Models.Length - 1) % Models.Length];
        var s = Styles[style];
        return s with
        {
            Length = s.Length * stretch,
            Roof = s.Roof - lower,
            Belt = s.Belt - lower * 0.3f,
            Clearance = s.Clearance - lower * 0.3f,
            WheelRadius = s.WheelRadius + lower * 0.15f,
        };
    }

    /// <summary>The paint of a colour id, and how glossy it is (matte 0, chrome 1).</summary>
    public static (Rgba Colour, float Gloss) PaintOf(int colorId) => colorId switch
    {
        1 => (Rgba.Hex(0xE6E9EE), 0.6f),
        2 => (Rgba.Hex(0x17191E), 0.7f),
        3 => (Rgba.Hex(0xC8102E), 0.6f),
        4 => (Rgba.Hex(0x1F4FB8), 0.6f),
        5 => (Rgba.Hex(0xF2C200), 0.55f),
        6 => (Rgba.Hex(0x0F5A32), 0.6f),
        7 => (Rgba.Hex(0xFF6A13), 0.6f),
        8 => (Rgba.Hex(0xA9B0B8), 0.75f),
        9 => (Rgba.Hex(0x4B1F7A), 0.65f),
        10 => (Rgba.Hex(0xC9A13B), 0.8f),
        11 => (Rgba.Hex(0x3A3D42), 0.1f),
        12 => (Rgba.Hex(0xD8DEE6), 1f),
        _ => (HueOf(colorId), 0.6f),
    };

    /// <summary>A wheel design by wheel id: spoke count, rim colour, how deep the lip is and its look.</summary>
    public static WheelLook WheelOf(int diskId) => ((Math.Abs(diskId) + 7) % 8) switch
    {
        0 => new(WheelKind.Steel, 0, Rgba.Hex(0x4A4E55), 0.10f),
        1 => new(WheelKind.Spokes, 5, Rgba.Hex(0xC9CED6), 0.08f),
        2 => new(WheelKind.Mesh, 14, Rgba.Hex(0xD4B15A), 0.10f),
        3 => new(WheelKind.Spokes, 6, Rgba.Hex(0xE8ECF2), 0.24f),
        4 => new(WheelKind.Turbine, 12, Rgba.Hex(0xB8BEC7), 0.08f),
        5 => new(WheelKind.Split, 10, Rgba.Hex(0x2B2E34), 0.14f),
        6 => new(WheelKind.Spokes, 10, Rgba.Hex(0x1E2024), 0.06f),
        _ => new(WheelKind.Spokes, 7, Rgba.Hex(0xA8743A), 0.10f),
    };

    private static Rgba HueOf(int id)
    {
        var h = ((id * 47) % 360 + 360) % 360 / 60f;
        var x = 1 - MathF.Abs(h % 2 - 1);
        var (r, g, b) = (int)h switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        return new Rgba(0.15f + r * 0.7f, 0.15f + g * 0.7f, 0.15f + b * 0.7f);
    }
}

internal enum WheelKind
{
    Steel,
    Spokes,
    Mesh,
    Turbine,
    Split,
}

internal sealed record WheelLook(WheelKind Kind, int Spokes, Rgba Rim, float Lip);
