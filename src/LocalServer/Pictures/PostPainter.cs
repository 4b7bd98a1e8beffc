/*
 * Turns a post picture's file name into PNG bytes. Png matches the name against one pattern, picks
 * a drawing by its kind and encodes the canvas. The car kind borrows the shop's picture, while the
 * others pass an emblem and a colour to Badge, which sets them on a common dark ground. A name
 * outside the pattern, or a car number the catalogue does not know, gives null.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Media;
using LocalServer.Game.Data;

namespace LocalServer.Pictures;

/// <summary>
/// The pictures of wall posts, named as the post configuration names them: a new level, an
/// achievement, a quest done, a lottery prize, and a car bought (the car itself).
/// </summary>
internal static partial class PostPainter
{
    private const int Size = 256;

    /// <summary>The PNG of a post picture; null for a name no post uses.</summary>
    public static byte[]? Png(string name)
    {
        var match = PictureName().Match(name);
        if (!match.Success)
        {
            return null;
        }

        var kind = match.Groups["kind"].Value;
        // The pattern allows at most six digits, so the parse cannot overflow. A name without a
        // number gives 0, and only the car kind uses the value.
        var number = match.Groups["n"].Success ? int.Parse(match.Groups["n"].Value, CultureInfo.InvariantCulture) : 0;
        Canvas? canvas = kind switch
        {
            "car" when Catalogue.CarByItem(number) is { } car => ShopPainter.CarPicture(car.ModelId, 3, 2, 2),
            "levelup" => Badge(Rgba.Hex(0xFF7A1A), Star(5, 70, 30)),
            "achievement" => Badge(Rgba.Hex(0xE8C547), new Shape().Ellipse(128, 120, 58, 58)),
            "quest_complete" => Badge(Rgba.Hex(0x3FBF6F), new Shape().Polygon(new(78, 128), new(110, 96), new(128, 114), new(178, 64), new(196, 82), new(110, 160))),
            "gamble" => Badge(Rgba.Hex(0x3D8BFF), Star(8, 64, 46)),
            _ => null,
        };
        return canvas is null ? null : ImageCodec.EncodeToPng(canvas.ToImage());
    }

    private static Canvas Badge(Rgba colour, Shape emblem)
    {
        var canvas = new Canvas(Size, Size);
        canvas.Fill(new Shape().Polygon(new(0, 0), new(Size, 0), new(Size, Size), new(0, Size)),
            Paint.Linear(new Vector2(0, 0), new Vector2(0, Size), (0f, Rgba.Hex(0x252C38)), (1f, Rgba.Hex(0x1B2029))));
        // Even-odd filling leaves a ring 12 pixels wide instead of a full disc.
        canvas.Fill(new Shape().Ellipse(128, 128, 104, 104).Ellipse(128, 128, 92, 92), colour, evenOdd: true);
        canvas.Fill(emblem, Paint.Radial(new Vector2(110, 100), new Vector2(120, 120), (0f, colour.Shade(0.4f)), (1f, colour.Shade(-0.3f))));
        return canvas;
    }

    private static Shape Star(int points, float outer, float inner)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Subtracting a quarter turn puts the first corner at the top. Star(5, 70, 30) starts
            // at (128, 58) and alternates outer and inner corners every 36°.
            var angle = (MathF.PI * i / points) - (MathF.PI / 2);
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(128 + (r * MathF.Cos(angle)), 128 + (r * MathF.Sin(angle)));
        }

        return new Shape().Polygon(corners);
    }

    /// <summary>
    /// The sub part is accepted but not read, so "levelup_abc_5.png" gives the same picture as
    /// "levelup.png".
    /// </summary>
    [GeneratedRegex("^(?<kind>levelup|achievement|quest_complete|gamble|car)(_(?<sub>[a-zA-Z]+))?(_(?<n>[0-9]{1,6}))?\\.png$")]
    private static partial Regex PictureName();
}
