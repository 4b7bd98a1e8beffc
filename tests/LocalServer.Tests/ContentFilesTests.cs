/*
 * Downloads files from a running content server over HTTP and checks status, media type and
 * decoded content of meshes, masks, pictures, stickers and sounds. The fixture gives the whole
 * class one server, so a test must not rely on, or disturb, state that others share. Two tests
 * skip HTTP: one asks PartPainter for its drawing kind, the other builds its own ContentFiles,
 * whose counters must start untouched. The helpers at the end measure clips and find the
 * repository, which holds the table of voice lines.
 */
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using Engine;
using Engine.Media;
using LocalServer.Game.Data;

namespace LocalServer.Tests;

/// <summary>What the editor, the panels, the magazine, the news and the tutorial download from the content server.</summary>
public sealed partial class ContentFilesTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    public static TheoryData<int> Models => [.. Catalogue.Cars.Select(c => c.ModelId)];

    /// <summary>
    /// Reads the OBJ text with a small parser of its own, then checks the collected lists. The
    /// order matters: face indices are proven in range before the band check uses them to index vt.
    /// </summary>
    [Theory]
    [MemberData(nameof(Models))]
    public async Task Every_cars_mesh_is_plain_obj_with_faces_in_range_and_texture_points_in_one_band_each(int model)
    {
        // the doubled slash is how the editor joins its car folder
        var (status, bytes, _) = await content.Get("/rb2//client/cars/" + model.ToString(CultureInfo.InvariantCulture) + "/car.obj");
        Assert.Equal(HttpStatusCode.OK, status);
        var lines = System.Text.Encoding.ASCII.GetString(bytes).Split('\n');
        var v = new List<float[]>();
        var vt = new List<float[]>();
        var faces = new List<(int V, int T)[]>();
        // Blank lines, # comments and object names are passed over; anything else that is not v,
        // vt or f ends in the failing default case.
        foreach (var line in lines.Where(l => l.Length > 0 && l[0] != '#' && !l.StartsWith("o ", StringComparison.Ordinal)))
        {
            var parts = line.Split(' ');
            switch (parts[0])
            {
                case "v": v.Add(Numbers(parts[1..], 3)); break;
                case "vt": vt.Add(Numbers(parts[1..], 2)); break;
                // A corner reads vertex/texture, so 12/7 becomes (12, 7). A corner without a
                // texture index has no c[1] and throws.
                case "f": faces.Add([.. parts[1..].Select(c => c.Split('/')).Select(c => (int.Parse(c[0], CultureInfo.InvariantCulture), int.Parse(c[1], CultureInfo.InvariantCulture)))]); break;
                default: Assert.Fail("a line the editor's reader does not know: " + line); break;
            }
        }

        Assert.True(faces.Count > 500, "the body has " + faces.Count + " faces");
        // OBJ indices start at 1, so the count itself is still a valid index.
        Assert.All(faces, f => Assert.True(f.Length >= 3 && f.All(c => c.V >= 1 && c.V <= v.Count && c.T >= 1 && c.T <= vt.Count)));
        Assert.All(vt, t => Assert.True(t[0] is >= 0 and <= 1 && t[1] is >= 0 and <= 1));

        // the car stands on the floor, nose along +x, about as long as the garage picture shows it
        Assert.InRange(v.Min(p => p[1]), 0.02f, 0.3f);
        Assert.InRange(v.Max(p => p[0]) - v.Min(p => p[0]), 3.2f, 5f);

        // a sticker lands on one surface: no face spans two bands of the texture
        float[] bands = [0f, 0.305f, 0.615f, 0.915f, 1.01f];
        // Finds the first edge above tv and steps back one: 0.4 first falls below 0.615 at index
        // 2, so it lies in band 1. The last edge is 1.01 so that a tv of exactly 1 gets band 3
        // instead of finding no edge.
        int Band(float tv) => Array.FindIndex(bands, b => tv < b) - 1;
        Assert.All(faces, f => Assert.Single(f.Select(c => Band(vt[c.T - 1][1])).Distinct()));
    }

    // decimals only, as the editor's number reader takes them: no exponent, no "+", one point at most
    private static float[] Numbers(string[] texts, int count)
    {
        // Splitting on single spaces leaves an empty text where a space is doubled, so such a line
        // has one text too many and fails here.
        Assert.Equal(count, texts.Length);
        Assert.All(texts, t => Assert.Matches(PlainNumber(), t));
        return [.. texts.Select(t => float.Parse(t, CultureInfo.InvariantCulture))];
    }

    /// <summary>
    /// Takes 3 and -0.25; refuses .5, 5., +1 and 1e-5.
    /// </summary>
    [GeneratedRegex(@"^-?[0-9]{1,17}(\.[0-9]{1,16})?$")]
    private static partial Regex PlainNumber();

    [Theory]
    [InlineData("angle_vinyl.png")]
    [InlineData("side_vinyl.png")]
    [InlineData("close_vinyl.png")]
    public async Task A_view_mask_covers_the_car_within_the_view_picture_and_nothing_around_it(string file)
    {
        var (status, bytes, type) = await content.Get("/rb2/client/cars/3/" + file);
        Assert.Equal((HttpStatusCode.OK, "image/png"), (status, type));
        var mask = ImageCodec.Decode(bytes)!;
        Assert.Equal((1014, 570), (mask.Width, mask.Height));
        var covered = 0;
        for (var y = 0; y < mask.Height; y++)
        {
            for (var x = 0; x < mask.Width; x++)
            {
                // Centring 760 columns in 1014 leaves 127 on either side, so x may run from 127 to
                // 886. Even an alpha of 1 counts as covered.
                if (mask.GetPixel32(x, y).A > 0)
                {
                    covered++;

                    // rows count from the bottom: the car stands in the lower 380 rows of the middle 760 columns
                    Assert.True(x >= 127 && x < 887 && y < 380, "mask pixel outside the car's frame at " + x + "," + y);
                }
            }
        }

        // The frame holds 760 x 380 = 288,800 pixels, so a nearly empty mask and one that fills
        // the frame both fall outside this range.
        Assert.InRange(covered, 20_000, 200_000);
    }

    [Fact]
    public async Task The_sticker_bundle_holds_every_catalogue_sticker_under_its_string_id()
    {
        var (status, bytes, _) = await content.Get("/rb2/mobile/stickers_android.unity3d");
        Assert.Equal(HttpStatusCode.OK, status);
        var bundle = Bundle.Read("stickers", bytes)!;
        // Sorting both sides makes the order in the bundle irrelevant, while a missing, extra or
        // doubled name still breaks the equality.
        Assert.Equal(Catalogue.Vinyls.Select(v => v.StringId).Order(), bundle.Names.Order());
        string[] tabs = ["shape", "sticker", "letter", "others", "extra"];
        Assert.All(tabs, tab => Assert.Contains(bundle.Names, n => n.StartsWith(tab, StringComparison.Ordinal)));
        foreach (var name in bundle.Names)
        {
            var image = bundle.GetImage(name)!;
            Assert.True((image.Width, image.Height) is (256, 256) or (512, 128), name + " is " + image.Width + "x" + image.Height);
        }

        var (defaultStatus, sticker, _) = await content.Get("/rb2/client/vinyl/sticker4.png");
        Assert.Equal((HttpStatusCode.OK, 256), (defaultStatus, ImageCodec.Decode(sticker)!.Width));
    }

    /// <summary>
    /// Rows hold path, media type, width and height. The paths cover addresses with a language,
    /// without one, and with a doubled slash.
    /// </summary>
    public static TheoryData<string, string, int, int> Pictures => new()
    {
        { "/rb2/en/assets/shopitems/engine_internals.png", "image/png", 256, 256 },
        { "/rb2/assets/shopitems/suspension_brakes.png", "image/png", 256, 256 },
        { "/rb2/en/assets/girl/girl_1.png", "image/png", 420, 640 },
        { "/rb2/ru/assets/girl/girl_4.png", "image/png", 420, 640 },
        { "/rb2/en/assets/photo_post/garage_front.jpg", "image/jpeg", 1280, 720 },
        { "/rb2/en/assets/photo_post/garage_side.jpg", "image/jpeg", 1280, 720 },
        { "/rb2/en/client/calendar/3.jpg", "image/jpeg", 800, 450 },
        { "/rb2/en/client/calendar/7.jpg", "image/jpeg", 800, 450 },
        { "/rb2//client/cars/5/angle4.png", "image/png", 1024, 512 },
        { "/rb2//client/cars/5/close4.png", "image/png", 1024, 512 },
        { "/rb2//client/cars/5/side_w3.png", "image/png", 1024, 512 },
        { "/rb2/client/cars/1/race_car_2.png", "image/png", 320, 110 },
        { "/rb2//client/cars/12/race_car_12.png", "image/png", 320, 110 },
        { "/rb2/client/cars/3/wheel_8.png", "image/png", 64, 64 },
        { "/rb2/en/assets/bot/0.jpg", "image/jpeg", 100, 100 },
        { "/rb2/assets/bot/11.jpg", "image/jpeg", 100, 100 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public async Task Pictures_decode_at_their_size(string path, string type, int width, int height)
    {
        var (status, bytes, served) = await content.Get(path);
        Assert.Equal((HttpStatusCode.OK, type), (status, served));
        var image = ImageCodec.Decode(bytes)!;
        Assert.Equal((width, height), (image.Width, image.Height));
    }

    [Fact]
    public async Task Every_catalogue_part_has_a_picture()
    {
        foreach (var part in Catalogue.Parts)
        {
            Assert.Equal(HttpStatusCode.OK, (await content.Get("/rb2/en/assets/shopitems/" + part.StringId + ".png")).Status);
        }
    }

    /// <summary>
    /// An id's prefix alone does not decide its drawing: injection_intake gives intake but
    /// injection_pump gives injection, and engine_turbo shares turbo with exclusive_twinturbo.
    /// </summary>
    public static TheoryData<string, string> PartDrawings => new()
    {
        { "engine_internals", "engine" }, { "engine_turbo", "turbo" }, { "injection_intake", "intake" }, { "injection_pump", "injection" },
        { "exhaust_system", "exhaust" }, { "suspension_kit", "suspension" }, { "suspension_tires", "tires" }, { "suspension_brakes", "brakes" },
        { "transmission_gearbox", "gearbox" }, { "transmission_clutch", "clutch" }, { "weight_panels", "body" }, { "fuelsystem_nitro", "nitro" },
        { "exclusive_twinturbo", "turbo" }, { "exclusive12", "shiftlight" },
    };

    [Theory]
    [MemberData(nameof(PartDrawings))]
    public void A_parts_picture_shows_the_kind_its_id_names(string stringId, string drawing) =>
        Assert.Equal(drawing, LocalServer.Pictures.PartPainter.Kind(stringId));

    [Fact]
    public async Task Each_kind_of_part_has_a_picture_of_its_own()
    {
        var pictures = new List<string>();
        foreach (var kind in PartKinds.All)
        {
            // Base64 turns the bytes into text, which Distinct compares by content; byte arrays
            // would be compared by reference and all count as different.
            pictures.Add(Convert.ToBase64String((await content.Get("/rb2/assets/shopitems/" + kind.StringId + ".png")).Bytes));
        }

        Assert.Equal(PartKinds.All.Count, pictures.Distinct().Count());
    }

    /// <summary>
    /// Some names lie just past served ones, such as girl_5 after girl_4. In the names with ..%2F
    /// the slash stays escaped, so Uri does not fold the dots away and the server itself has to
    /// refuse them.
    /// </summary>
    [Theory]
    [InlineData("/rb2/en/assets/shopitems/no_such_part.png")]
    [InlineData("/rb2/en/assets/shopitems/..%2Fworld.png")]
    [InlineData("/rb2/en/assets/girl/girl_5.png")]
    [InlineData("/rb2/en/client/calendar/999.jpg")]
    [InlineData("/rb2/client/cars/99/car.obj")]
    [InlineData("/rb2/client/cars/3/roof_vinyl.png")]
    [InlineData("/rb2/client/cars/3/side13.png")]
    [InlineData("/rb2/client/cars/3/race_car_13.png")]
    [InlineData("/rb2/client/cars/3/wheel_9.png")]
    [InlineData("/rb2/en/assets/bot/100.jpg")]
    [InlineData("/rb2/en/assets/bot/x.jpg")]
    [InlineData("/rb2/en/assets/voice_tutorial_mobile/nothing0.mp3")]
    [InlineData("/rb2/en/assets/voice_tutorial_mobile/..%2F..%2Fradio.mp3")]
    public async Task Names_that_exist_nowhere_are_not_found(string path) =>
        Assert.Equal(HttpStatusCode.NotFound, (await content.Get(path)).Status);

    [Fact]
    public void A_file_is_made_once_and_names_that_are_not_there_are_not_kept()
    {
        var files = new LocalServer.Content.ContentFiles();
        Assert.NotNull(files.Get("en/assets/shopitems/engine_turbo.png"));
        Assert.NotNull(files.Get("de/assets/shopitems/engine_turbo.png"));
        for (var i = 0; i < 50; i++)
        {
            Assert.Null(files.Get("en/assets/shopitems/made_up_" + i.ToString(CultureInfo.InvariantCulture) + ".png"));
        }

        // The en and de paths led to the same single file, so the language does not cause a second
        // drawing, and the fifty misses raised neither counter.
        Assert.Equal(1, files.Made);
        Assert.Equal(1, files.Kept);
    }

    /// <summary>
    /// The first tab-separated column is the clip's name. The table is read from the repository,
    /// not the test output, so these tests need the checkout around them.
    /// </summary>
    public static TheoryData<string> VoiceLines => [.. File.ReadAllLines(Path.Combine(RepoRoot(), "scripts", "voice-lines.tsv")).Where(l => l.Length > 0).Select(l => l.Split('\t')[0])];

    [Theory]
    [MemberData(nameof(VoiceLines))]
    public async Task Each_tutorial_step_speaks_in_english_and_russian(string name)
    {
        // the Russian texts sit at the root of the assets, the others below their language
        var en = await content.Get("/rb2/en/assets/voice_tutorial_mobile/" + name + ".mp3");
        var ru = await content.Get("/rb2/assets/voice_tutorial_mobile/" + name + ".mp3");
        Assert.Equal((HttpStatusCode.OK, "audio/mpeg"), (en.Status, en.Type));
        Assert.Equal(HttpStatusCode.OK, ru.Status);
        // Compares contents, so a Russian address that answered with the English clip would fail.
        Assert.NotEqual(en.Bytes, ru.Bytes);
        foreach (var clip in new[] { en.Bytes, ru.Bytes })
        {
            Assert.True(Seconds(clip) > 1.0, name + " is too short to be a line");
        }
    }

    [Fact]
    public async Task The_radio_streams_past_the_end_of_its_loop_and_decodes()
    {
        // The loop's length comes from the copy in the test output, which therefore has to be the
        // recording the server streams.
        var loop = new FileInfo(Path.Combine(AppContext.BaseDirectory, "Content", "Sounds", "radio.mp3")).Length;
        // Returning after the headers is needed for a stream: by default GetAsync would first wait
        // for the whole body.
        using var response = await content.Http.GetAsync(new Uri(content.Server.BaseUrl + "/radio/stream.mp3"), HttpCompletionOption.ResponseHeadersRead);
        Assert.Equal(("audio/mpeg", null), (response.Content.Headers.ContentType?.MediaType, response.Content.Headers.ContentLength));
        await using var stream = await response.Content.ReadAsStreamAsync();
        // One loop plus 40,000 bytes leaves room for the 30,000 compared after the seam.
        // ReadExactlyAsync throws if the stream ends sooner.
        var received = new byte[loop + 40_000];
        await stream.ReadExactlyAsync(received);

        // the loop comes round again byte for byte, and the start decodes as music
        Assert.Equal(received.AsSpan(0, 30_000).ToArray(), received.AsSpan((int)loop, 30_000).ToArray());
        Assert.True(Seconds(received[..(int)loop]) > 10.0);
    }

    // decodes the whole clip, as the game's player would
    private static double Seconds(byte[] mp3)
    {
        using var file = new NLayer.MpegFile(new MemoryStream(mp3));
        var buffer = new float[8192];
        long samples = 0;
        int read;
        while ((read = file.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            samples += read;
        }

        // ReadSamples counts floats over all channels, so 88,200 of them at 44,100 Hz in stereo
        // make 1.0 second. Without the cast the division would drop the fraction.
        return (double)samples / (file.SampleRate * file.Channels);
    }

    private static string RepoRoot()
    {
        // Climbs from the test output until a directory holds Client.slnx. If none does, dir ends
        // as null and the return throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Client.slnx")))
        {
            dir = dir.Parent;
        }

        return dir!.FullName;
    }
}
