/*
 * Draws one 800 by 450 banner per calendar entry. The entries are read once from CalendarRecords
 * into a table of type and car model, and Draw uses the type to choose between coins, a crown and
 * a street with a car. The scenes share a background painted before them and a frame painted after
 * them. Random numbers come from fixed seeds, so the layout for an id is repeatable.
 */
using System.Numerics;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Pictures;

/// <summary>
/// The news pictures of the phone and the start-up news ("calendar/&lt;id&gt;.jpg"), one per calendar
/// entry: a banner drawn for what the entry announces (a car, a money sale, VIP, a race night).
/// The words come from the client's own texts over it, so the pictures have none.
/// </summary>
internal static class NewsPainter
{
    /// <summary>
    /// Only the background, frame and street follow these; the coin and crown scenes use fixed
    /// coordinates that fit this size.
    /// </summary>
    public const int Width = 800;
    public const int Height = 450;

    /// <summary>The calendar entries' ids and types as the server lists them.</summary>
    public static IReadOnlyDictionary<int, (string Type, int Model)> Entries { get; } = ReadEntries();

    /// <summary>
    /// The interface exposes Keys only as a plain sequence. The cast works because ReadEntries
    /// returns a Dictionary, whose key collection also has a count; another kind of dictionary
    /// could make it fail.
    /// </summary>
    public static IReadOnlyCollection<int> Ids => (IReadOnlyCollection<int>)Entries.Keys;

    public static Canvas Draw(int id)
    {
        // An id that is not in the calendar still gets a picture: the type "news" falls through to
        // the street scene, and model 0 leaves the choice of car to the id.
        var (type, model) = Entries.TryGetValue(id, out var entry) ? entry : ("news", 0);
        var c = new Canvas(Width, Height);
        c.Fill(new Shape().Rect(0, 0, Width, Height), Paint.Linear(new Vector2(0, 0), new Vector2(0, Height), (0f, Rgba.Hex(0x0B0E13)), (1f, Rgba.Hex(0x1B2029))));
        switch (type)
        {
            case "payment.money":
                Money(c);
                break;
            case "premium.price":
                Crown(c);
                break;
            default:
                // Without a model from the entry the id picks one from 1 to 12: id 25 gives 1 + 1
                // = 2.
                Street(c, model > 0 ? model : 1 + (id % 12), id);
                break;
        }

        // a framed card: light top edge, accent bar at the foot
        c.Fill(new Shape().Rect(0, Height - 10, Width, 10), Rgba.Hex(0xFF7A1A));
        c.Fill(new Shape().Rect(0, 0, Width, 2), Rgba.Hex(0xFFFFFF), 0.15f);
        return c;
    }

    /// <summary>
    /// Without a usable list the table stays empty, and every id then gets the street scene.
    /// </summary>
    private static Dictionary<int, (string, int)> ReadEntries()
    {
        var entries = new Dictionary<int, (string, int)>();
        if (CalendarRecords.Events()["list"] is List<object?> list)
        {
            foreach (var e in list.OfType<ExpandoObject>())
            {
                // Stays 0 when the entry has no params object, which Draw takes as no car
                // announced.
                var model = e["params"] is ExpandoObject p ? p.ReadInt("gotoModelID") : 0;
                // Assigning through the indexer lets a later entry with the same id replace the
                // earlier one, where Add would throw.
                entries[e.ReadInt("id")] = (e.ReadText("type"), model);
            }
        }

        return entries;
    }

    // a night street with the city behind, the announced car under a street lamp
    private static void Street(Canvas c, int model, int seed)
    {
        // Seeded with the entry's id, so the same id gives the same street. Adding, removing or
        // reordering a call to Next shifts all values drawn after it and changes the existing
        // pictures.
        var rnd = new Random(seed);
        var skyline = new Shape();
        for (var x = 0; x < Width; x += rnd.Next(40, 90))
        {
            var h = rnd.Next(80, 220);
            // Hangs the house from its height so that its foot is at the street's edge: a height
            // of 120 starts at y 180 and ends at 300.
            skyline.Rect(x, 300 - h, rnd.Next(36, 80), h);
        }

        c.Fill(skyline, Rgba.Hex(0x151A22));
        var windows = new Shape();
        for (var i = 0; i < 120; i++)
        {
            windows.Rect(rnd.Next(0, Width), rnd.Next(90, 290), 4, 6);
        }

        c.Fill(windows, Rgba.Hex(0xFFC83D), 0.55f);
        c.Fill(new Shape().Rect(0, 300, Width, Height - 300), Paint.Linear(new Vector2(0, 300), new Vector2(0, Height), (0f, Rgba.Hex(0x20252E)), (1f, Rgba.Hex(0x0D1015))));
        var marks = new Shape();
        for (var x = 0; x < Width; x += 90)
        {
            marks.Polygon(new(x, 392), new(x + 50, 392), new(x + 46, 398), new(x - 4, 398));
        }

        c.Fill(marks, Rgba.Hex(0xE9EDF3), 0.6f);
        c.Fill(new Shape().Ellipse(520, 330, 300, 120), Paint.Radial(new Vector2(520, 330), new Vector2(300, 120), (0f, Rgba.Hex(0xFFD9A0, 0.35f)), (1f, Rgba.Hex(0xFFD9A0, 0f))));
        // The id also varies the look: the colour runs from 3 to 8, so id 25 gives 3 + 1 = 4.
        var car = ShopPainter.CarPicture(model, 3 + (seed % 6), 2 + (seed % 5), 2);
        // Centred on x 520, the middle of the lamp's glow, which was painted first and so lies
        // behind the car.
        c.Draw(car, 520 - (car.Width / 2), 385 - 215);
    }

    private static void Money(Canvas c)
    {
        c.Fill(new Shape().Ellipse(400, 240, 360, 200), Paint.Radial(new Vector2(400, 240), new Vector2(360, 200), (0f, Rgba.Hex(0x01BDFE, 0.3f)), (1f, Rgba.Hex(0x01BDFE, 0f))));
        // A constant seed, so all money banners show the same stacks.
        var rnd = new Random(5);
        for (var stack = 0; stack < 5; stack++)
        {
            var x = 190 + (stack * 105);
            // The upper bound is exclusive, so a stack has 3 to 9 coins.
            var coins = 3 + rnd.Next(0, 7);
            for (var i = 0; i < coins; i++)
            {
                // Builds from the bottom up, 22 per coin, so each coin overlaps the one below. The
                // darker ellipse 6 lower shows as the coin's edge.
                var y = 360 - (i * 22);
                c.Fill(new Shape().Ellipse(x, y + 6, 46, 16), Rgba.Hex(0x0A6F94));
                c.Fill(new Shape().Ellipse(x, y, 46, 16), Paint.Linear(new Vector2(x - 46, 0), new Vector2(x + 46, 0), (0f, Rgba.Hex(0x0392C4)), (0.4f, Rgba.Hex(0x7FE3FF)), (1f, Rgba.Hex(0x01BDFE))));
            }
        }

        // a gem above the stacks
        var gem = new Shape().Polygon(new(400, 60), new(460, 100), new(400, 190), new(340, 100));
        // Painted after the coins because the middle stack, also at x 400, can reach up to y 168
        // while the gem's tip is at 190.
        c.Fill(gem, Paint.Linear(new Vector2(340, 60), new Vector2(460, 190), (0f, Rgba.Hex(0xB8F1FF)), (0.5f, Rgba.Hex(0x01BDFE)), (1f, Rgba.Hex(0x015F80))));
        c.Fill(new Shape().Polygon(new(400, 60), new(420, 100), new(400, 190), new(380, 100)), Rgba.Hex(0xFFFFFF), 0.3f);
    }

    private static void Crown(Canvas c)
    {
        var rays = new Shape();
        for (var i = 0; i < 18; i++)
        {
            var a = i * MathF.Tau / 18;
            // Each ray is 0.12 radians wide, about 7 of the 20 degrees between rays. A length of
            // 600 exceeds the 461 or so to the farthest corner, so no ray ends inside the picture.
            rays.Polygon(new(400, 230), new(400 + (MathF.Cos(a) * 600), 230 + (MathF.Sin(a) * 600)), new(400 + (MathF.Cos(a + 0.12f) * 600), 230 + (MathF.Sin(a + 0.12f) * 600)));
        }

        c.Fill(rays, Rgba.Hex(0xFFC83D), 0.12f);
        var crown = new Shape().Polygon(new(250, 330), new(230, 140), new(320, 220), new(400, 100), new(480, 220), new(570, 140), new(550, 330));
        c.Fill(crown, Paint.Linear(new Vector2(0, 100), new Vector2(0, 330), (0f, Rgba.Hex(0xFFE38A)), (0.5f, Rgba.Hex(0xFFC83D)), (1f, Rgba.Hex(0xA8741A))));
        // Starts at 320, above the crown's lower edge at 330, so the band hides the join.
        c.Fill(new Shape().RoundRect(240, 320, 320, 40, 10), Paint.Linear(new Vector2(0, 320), new Vector2(0, 360), (0f, Rgba.Hex(0xFFD65A)), (1f, Rgba.Hex(0x8F6214))));
        c.Fill(new Shape().Ellipse(400, 250, 22, 22).Ellipse(320, 270, 14, 14).Ellipse(480, 270, 14, 14), Rgba.Hex(0xFF4D4F));
        // Sits on the crown's three upper points and repeats their coordinates, so the two must be
        // moved together.
        c.Fill(new Shape().Ellipse(230, 140, 14, 14).Ellipse(400, 100, 14, 14).Ellipse(570, 140, 14, 14), Rgba.Hex(0xFFF1C2));
    }
}
