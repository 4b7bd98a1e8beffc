/*
 * Checks the garage and shop pictures at three levels: the bundles answered for an address, the
 * content server that serves them over HTTP, and the painters themselves. Bundle tests read the
 * bytes back and look for named images with visible pixels. Painter tests compare images by
 * counting the pixels that differ, so they ask whether a change can be seen and not for an exact
 * drawing. Scene lays the canvases over the garage and Differs does the counting.
 */
using Engine;
using Engine.Media;
using LocalServer.Pictures;

namespace LocalServer.Tests;

public class PicturesTests
{
    private const string Cars = "/rb2/client/Android/cars/";
    private const string Shop = "/rb2/en/client/Android/";
    /// <summary>
    /// Shared by the cases of the address test so that they reuse one cache. Tests that check Drawn
    /// make their own, since this one's counters depend on which cases ran before.
    /// </summary>
    private static readonly GaragePictures Shared = new();

    /// <summary>
    /// Each row pairs an address with names its bundle must hold. Only some are listed for the
    /// previews, such as colours 1, 6 and 12, so the bundle may hold more.
    /// </summary>
    [Theory]
    [InlineData(Cars + "3/garage_4_front", new[] { "close", "open", "under" })]
    [InlineData(Cars + "3/garage_4_side", new[] { "angle", "side" })]
    [InlineData(Cars + "12/garage_disks_w5", new[] { "angle", "side" })]
    [InlineData(Cars + "7/small/close_s2", new[] { "close_s2" })]
    [InlineData(Shop + "colors/preview", new[] { "color1", "color6", "color12" })]
    [InlineData(Shop + "disks/preview", new[] { "wheel1", "wheel8" })]
    [InlineData(Shop + "colors/full3", new[] { "full3" })]
    [InlineData(Shop + "disks/full7", new[] { "full7" })]
    [InlineData(Shop + "cars/5/shop", new[] { "shop" })]
    [InlineData(Shop + "backs/garage", new[] { "garage" })]
    public void Every_address_the_garage_builds_answers_a_bundle_with_its_pictures(string path, string[] names)
    {
        var bytes = Shared.Get(path);
        Assert.NotNull(bytes);
        var bundle = Bundle.Read(path, bytes);
        Assert.NotNull(bundle);
        foreach (var name in names)
        {
            var image = bundle.GetImage(name);
            Assert.True(image is not null, $"{path} has no picture {name}");
            // Finding the name is not enough: an image that is fully clear would pass without a
            // nearly solid pixel.
            Assert.Contains(image.GetPixels32(), p => p.A > 200);
        }
    }

    /// <summary>
    /// Each address breaks at least one part of a good one: a number of zero, an unknown view, a
    /// model out of range, a path step in place of a number, a missing language folder or another
    /// root.
    /// </summary>
    [Theory]
    [InlineData("/rb2/client/Android/cars/0/garage_1_front")]
    [InlineData("/rb2/client/Android/cars/3/garage_1_top")]
    [InlineData("/rb2/client/Android/cars/99999/garage_1_side")]
    [InlineData("/rb2/client/Android/cars/../garage_1_side")]
    [InlineData("/rb2/en/client/Android/colors/full0")]
    [InlineData("/rb2/client/Android/colors/preview")]
    [InlineData("/elsewhere/Android/cars/3/shop")]
    public void Addresses_that_name_no_picture_answer_nothing(string path) => Assert.Null(new GaragePictures().Get(path));

    [Fact]
    public async Task The_content_server_serves_the_pictures_and_refuses_unknown_ones()
    {
        await using var server = LocalServer.Content.ContentServer.Start();
        using var http = new HttpClient();
        var side = await http.GetAsync(new Uri(server.BaseUri, "/rb2/client/Android/cars/4/garage_2_side"));
        Assert.True(side.IsSuccessStatusCode);
        Assert.NotNull(Bundle.Read("side", await side.Content.ReadAsByteArrayAsync())?.GetImage("angle"));
        // The car and paint are the same kind as above and only the view is unknown, so the 404
        // comes from the view.
        var missing = await http.GetAsync(new Uri(server.BaseUri, "/rb2/client/Android/cars/4/garage_2_roof"));
        Assert.Equal(System.Net.HttpStatusCode.NotFound, missing.StatusCode);
    }

    [Fact]
    public void A_second_request_is_answered_from_the_cache()
    {
        var pictures = new GaragePictures();
        var first = pictures.Get(Cars + "2/garage_3_side");
        var second = pictures.Get(Cars + "2/garage_3_side");
        // Asks for the same array and not just equal bytes, which a second painting could also
        // give.
        Assert.Same(first, second);
        Assert.Equal(1, pictures.Drawn);
    }

    [Fact]
    public void Paint_models_and_wheel_sets_change_the_picture()
    {
        // Each image changes one choice against another: red and blue differ only in paint, red
        // and hatch only in model, steel and spokes only in wheel set.
        var red = SidePainter.Body(3, 3, false).ToImage();
        var blue = SidePainter.Body(3, 4, false).ToImage();
        var hatch = SidePainter.Body(1, 3, false).ToImage();
        var steel = SidePainter.Wheels(3, 1, false).ToImage();
        var spokes = SidePainter.Wheels(3, 2, false).ToImage();

        // the middle of the door is paint: red in one, blue in the other
        var door = red.GetPixel32(512, 512 - 330);
        var blueDoor = blue.GetPixel32(512, 512 - 330);
        // Asking for twice the other channel leaves room for shading on the door while still
        // telling the two paints apart.
        Assert.True(door.R > door.B * 2, $"red door reads {door}");
        Assert.True(blueDoor.B > blueDoor.R * 2, $"blue door reads {blueDoor}");
        Assert.True(Differs(red, hatch) > 5000, "two body styles draw the same outline");
        Assert.True(Differs(steel, spokes) > 1000, "two wheel sets look the same");
    }

    [Fact]
    public void The_garage_scenes_show_each_car_with_its_wheels_over_the_garage()
    {
        // GARAGE_PICTURES_OUT (see scripts/garage-pictures.sh) keeps the scenes to look at
        var folder = Environment.GetEnvironmentVariable("GARAGE_PICTURES_OUT");
        // Writes nothing unless the variable names a folder, so a normal run leaves no files and
        // the checks don't depend on it.
        void Keep(string name, Image image)
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(Path.Combine(folder, name + ".png"), ImageCodec.EncodeToPng(image));
            }
        }

        var back = GaragePainter.Interior();
        // The empty garage is the baseline: a body or front must change it, and wheels must then
        // change the scene with the body.
        var bare = Scene(back).ToImage();
        foreach (var model in new[] { 1, 2, 3, 6, 11 })
        {
            foreach (var (view, angle) in new[] { ("side", false), ("angle", true) })
            {
                var body = Scene(back, SidePainter.Body(model, model + 2, angle)).ToImage();
                var car = Scene(back, SidePainter.Body(model, model + 2, angle), SidePainter.Wheels(model, model, angle)).ToImage();
                // A scene has 1280 x 720 = 921,600 pixels, so 40,000 is a little over 4 percent of
                // it. The wheels cover less and need only 4,000.
                Assert.True(Differs(bare, body) > 40_000, $"car {model} {view}: the body barely shows over the garage");
                Assert.True(Differs(body, car) > 4_000, $"car {model} {view}: the wheels do not show");
                Keep($"car{model}_{view}", car);
            }

            var front = Scene(back, FrontPainter.Close(model, model + 2, false)).ToImage();
            Assert.True(Differs(bare, front) > 40_000, $"car {model} close: the front barely shows over the garage");
            Keep($"car{model}_close", front);
        }

        var open = FrontPainter.Close(4, 3, true).ToImage();
        var under = FrontPainter.Under(4, 3).ToImage();
        Assert.True(Differs(FrontPainter.Close(4, 3, false).ToImage(), open) > 20_000, "the open hood looks like the closed one");
        Assert.Contains(under.GetPixels32(), p => p.A > 200);
        Keep("open", open);
        Keep("under", under);

        // A strip of eight cells of 128 pixels, so wheel 1 starts at x = 0 and wheel 8 at 896.
        var wheels = new Canvas(128 * 8, 128);
        Image? previous = null;
        for (var i = 1; i <= 8; i++)
        {
            var wheel = ShopPainter.WheelPicture(i, 128);
            var image = wheel.ToImage();
            // A cell has 16,384 pixels, so more than 8,192 must be nearly solid. A full disc
            // covers about 12,900, which leaves room for gaps between spokes.
            Assert.True(image.GetPixels32().Count(p => p.A > 200) > 128 * 128 / 2, $"wheel {i} is mostly empty");
            // The first wheel has nothing to compare with. Later ones are compared only with the
            // one before, so two wheels further apart could look alike and still pass.
            Assert.True(previous is null || Differs(previous, image) > 1_000, $"wheel {i} looks like wheel {i - 1}");
            previous = image;
            wheels.Draw(wheel, (i - 1) * 128, 0);
        }

        Keep("wheels", wheels.ToImage());
    }

    /// <summary>
    /// Layers are drawn in the order given, so wheels must come after the body to lie over it. They
    /// share one offset, which keeps body and wheels lined up.
    /// </summary>
    private static Canvas Scene(Canvas back, params Canvas[] layers)
    {
        var scene = new Canvas(1280, 720);
        scene.Draw(back, 0, 0);
        foreach (var layer in layers)
        {
            scene.Draw(layer, 128, 160);
        }

        return scene;
    }

    /// <summary>
    /// The result is a number of pixels, so the limits used by the callers read as areas. A pixel
    /// counts once however much it changed, and slight changes, up to a sum of 64, are ignored.
    /// Both images should have the same size, since the loop runs over the first and uses its index
    /// on the second.
    /// </summary>
    private static int Differs(Image a, Image b)
    {
        var n = 0;
        var pa = a.GetPixels32();
        var pb = b.GetPixels32();
        for (var i = 0; i < pa.Length; i++)
        {
            n += Math.Abs(pa[i].A - pb[i].A) + Math.Abs(pa[i].R - pb[i].R) + Math.Abs(pa[i].G - pb[i].G) > 64 ? 1 : 0;
        }

        return n;
    }
}
