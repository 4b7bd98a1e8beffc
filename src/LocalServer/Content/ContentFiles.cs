using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Media;
using LocalServer.Game.Data;
using LocalServer.Pictures;
using LocalServer.Pictures.Vinyl;

namespace LocalServer.Content;

/// <summary>
/// The content the editor, the under-the-hood panel, the magazine, the news and the tutorial fetch
/// below the resource address: the car meshes and view masks, stickers, part pictures, magazine
/// pictures, news pictures and voice lines. Every name is matched against what exists (catalogue
/// ids, known models and views); nothing in an address names a file. Drawn on first request and kept.
/// </summary>
public sealed partial class ContentFiles
{
    private readonly ConcurrentDictionary<string, Lazy<ContentFile?>> mCache = new(StringComparer.Ordinal);

    /// <summary>How many files have been drawn or read (a cached answer makes nothing).</summary>
    public int Made => mMade;

    private int mMade;

    /// <summary>How many files are kept for the next request.</summary>
    public int Kept => mCache.Count;

    /// <summary>The file at a path below "/rb2/", or null when there is none.</summary>
    public ContentFile? Get(string path)
    {
        ArgumentNullException.ThrowIfNull(path);

        // the client joins addresses with doubled slashes and a locale folder, none for Russian
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var locale = "ru";
        if (parts.Length > 1 && LocaleCode().IsMatch(parts[0]))
        {
            locale = parts[0];
            parts = parts[1..];
        }

        if (parts.Length < 2)
        {
            return null;
        }

        // only the voices differ by language, and only Russian has its own; a miss is not kept,
        // so that made-up names cannot fill the memory
        locale = locale == "ru" ? "ru" : "en";
        var key = locale + ":" + string.Join('/', parts);
        var entry = mCache.GetOrAdd(key, k => new Lazy<ContentFile?>(() => Make(locale, parts)));
        if (entry.Value is null)
        {
            mCache.TryRemove(new KeyValuePair<string, Lazy<ContentFile?>>(key, entry));
        }

        return entry.Value;
    }

    private ContentFile? Make(string locale, string[] parts)
    {
        var file = parts switch
        {
            ["client", "cars", var model, var name] when Model(model) is { } m => Car(m, name),
            ["client", "vinyl", "sticker4.png"] => Png(StickerPainter.Default().ToImage()),
            ["client", "calendar", var name] when NewsPicture().Match(name) is { Success: true } n => News(Num(n.Groups[1].Value)),
            ["mobile", var bundle] when StickerBundle().IsMatch(bundle) => new ContentFile(StickerBundleFile(), "application/zip"),
            ["assets", "shopitems", var name] when ShopItem().Match(name) is { Success: true } s => Part(s.Groups[1].Value),
            ["assets", "girl", var name] when Girl().Match(name) is { Success: true } g => Jpeg(CoverModelPainter.Draw(Num(g.Groups[1].Value)), png: true),
            ["assets", "photo_post", var name] when GarageShot().Match(name) is { Success: true } b => Jpeg(MagazinePainter.Garage(b.Groups[1].Value), png: false),
            ["assets", "voice_tutorial_mobile", var name] when VoiceLine().IsMatch(name) => Voice(locale, name),
            ["assets", "bot", var name] when BotPicture().Match(name) is { Success: true } bot => new ContentFile(Avatars.BotAvatar(Num(bot.Groups[1].Value), 100), "image/jpeg"),
            _ => null,
        };
        if (file is not null)
        {
            Interlocked.Increment(ref mMade);
        }

        return file;
    }

    private static ContentFile? Car(int model, string name)
    {
        if (name == "car.obj")
        {
            return new ContentFile(Encoding.ASCII.GetBytes(CarMeshText.Write(new CarMesh(model))), "text/plain");
        }

        if (VinylMasks.Draw(model, name) is { } mask)
        {
            return Png(mask);
        }

        // the race view's body per colour and its wheel per set
        if (RaceBody().Match(name) is { Success: true } race && Num(race.Groups[1].Value) is > 0 and <= GaragePictures.Colours and var paint)
        {
            return Png(RacePainter.Body(model, paint));
        }

        if (RaceWheel().Match(name) is { Success: true } wheel && Num(wheel.Groups[1].Value) is > 0 and <= GaragePictures.WheelSets and var set)
        {
            return Png(RacePainter.Wheel(set));
        }

        // the magazine's car layers: body per view and colour, wheels per view and wheel set
        if (CarLayer().Match(name) is { Success: true } m && Num(m.Groups[2].Value) is > 0 and <= GaragePictures.Colours and var colour)
        {
            var canvas = m.Groups[1].Value == "close" ? FrontPainter.Close(model, colour, false) : SidePainter.Body(model, colour, m.Groups[1].Value == "angle");
            return Png(canvas.ToImage());
        }

        if (WheelLayer().Match(name) is { Success: true } w && Num(w.Groups[2].Value) is > 0 and <= GaragePictures.WheelSets and var disk)
        {
            return Png(SidePainter.Wheels(model, disk, w.Groups[1].Value == "angle").ToImage());
        }

        return null;
    }

    private static ContentFile? Part(string stringId) =>
        Catalogue.Parts.Any(p => p.StringId == stringId) ? Png(PartPainter.Draw(stringId).ToImage()) : null;

    private static ContentFile? News(int id) =>
        NewsPainter.Ids.Contains(id) ? Jpeg(NewsPainter.Draw(id), png: false) : null;

    private static ContentFile? Voice(string locale, string name)
    {
        // languages without voices of their own hear the English ones
        var folder = Path.Combine(AppContext.BaseDirectory, "Content", "Sounds", locale == "ru" ? "ru" : "en");
        var path = Path.Combine(folder, name);
        return File.Exists(path) ? new ContentFile(File.ReadAllBytes(path), "audio/mpeg") : null;
    }

    /// <summary>The stickers of the vinyl editor: one picture per catalogue sticker, named by its string id.</summary>
    private static byte[] StickerBundleFile() =>
        PictureBundle.Pack(Catalogue.Vinyls.Select(v => (v.StringId, StickerPainter.Draw(v.StringId))).Where(s => s.Item2 is not null)
            .Select(s => (s.StringId, s.Item2!)).ToArray());

    private static ContentFile Png(Engine.Image image) => new(ImageCodec.EncodeToPng(image), "image/png");

    private static ContentFile Jpeg(Canvas canvas, bool png) =>
        png ? Png(canvas.ToImage()) : new ContentFile(ImageCodec.EncodeToJpg(canvas.ToImage(), 88), "image/jpeg");

    private static int? Model(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var m) && Catalogue.CarByModel(m) is not null ? m : null;

    private static int Num(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : -1;

    [GeneratedRegex("^[a-z]{2}$")]
    private static partial Regex LocaleCode();

    [GeneratedRegex(@"^(close|angle|side)(\d{1,2})\.png$")]
    private static partial Regex CarLayer();

    [GeneratedRegex(@"^(angle|side)_w(\d{1,2})\.png$")]
    private static partial Regex WheelLayer();

    [GeneratedRegex(@"^(\d{1,4})\.jpg$")]
    private static partial Regex NewsPicture();

    [GeneratedRegex(@"^stickers_android(\.[a-z0-9]{1,12})?$")]
    private static partial Regex StickerBundle();

    [GeneratedRegex(@"^([a-z0-9_]{1,40})\.png$")]
    private static partial Regex ShopItem();

    [GeneratedRegex(@"^girl_([1-4])\.png$")]
    private static partial Regex Girl();

    [GeneratedRegex(@"^garage_(front|angle|side)\.jpg$")]
    private static partial Regex GarageShot();

    [GeneratedRegex(@"^[a-z]{2,16}[0-9]{1,2}\.mp3$")]
    private static partial Regex VoiceLine();

    [GeneratedRegex(@"^race_car_(\d{1,2})\.png$")]
    private static partial Regex RaceBody();

    [GeneratedRegex(@"^wheel_(\d{1,2})\.png$")]
    private static partial Regex RaceWheel();

    // a bot's number, as the race names its bots
    [GeneratedRegex(@"^(\d{1,2})\.jpg$")]
    private static partial Regex BotPicture();
}
