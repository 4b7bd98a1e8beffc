/*
 * Checks how sprites, atlases and sprite animations end up as quads, by building widgets on a
 * UiFixture, stepping its headless host and reading the frame that the recording renderer kept. A
 * changed property shows in the draw commands only after a step, so the drawing tests set, step
 * and then look at quad counts, rectangles or textures. The size, bundle and skin tests read the
 * objects directly and need no frame. Zip builds in memory the archive from which the bundle test
 * makes its atlas.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Media;

namespace Engine.Tests.UI;

public class SpriteTests
{
    private static int Quads(UiFixture ui) => ui.Renderer.LastFrame.CountOf(DrawCommandKind.Quad);

    [Theory]
    [InlineData(UISpriteType.Simple, 1)]
    [InlineData(UISpriteType.Sliced, 9)]
    public void Simple_sprites_draw_one_quad_and_sliced_ones_nine(UISpriteType type, int quads)
    {
        using var ui = new UiFixture();
        var s = UIFactory.AddSprite(ui.Parent, UISkin.Atlas, UISkin.Panel, 300, 100, 0);
        s.Type = type;
        ui.Host.Step();
        Assert.Equal(quads, Quads(ui));
        var corner = ui.Renderer.LastFrame.Commands.ToArray().First(c => c.Kind == DrawCommandKind.Quad);
        // The first quad tells the two types apart: a simple sprite draws its whole width of 300,
        // while a sliced one starts with a border piece 12 wide.
        Assert.Equal(type == UISpriteType.Sliced ? 12f : 300f, corner.Rect.Width);
    }

    [Fact]
    public void Tiled_sprites_repeat_at_the_picture_size_and_filled_ones_show_a_part()
    {
        using var ui = new UiFixture();
        var tiles = UIFactory.AddSprite(ui.Parent, UISkin.Atlas, UISkin.IconStar, 80, 40, 0);
        tiles.Type = UISpriteType.Tiled;
        ui.Host.Step();
        Assert.Equal(6, Quads(ui));

        tiles.Type = UISpriteType.Filled;
        tiles.FillAmount = 0.25f;
        tiles.Invert = true;
        ui.Host.Step();
        var q = Assert.Single(ui.Renderer.LastFrame.Commands.ToArray(), c => c.Kind == DrawCommandKind.Quad);
        // The sprite spans -40 to 40 across, centred on its origin. A fill of 0.25 leaves 80 *
        // 0.25 = 20 units of width, and Invert keeps them at the right end, so the quad starts at
        // x = 20 with the full height of 40.
        Assert.Equal(new Rect(20f, -20f, 20f, 40f), q.Rect);

        tiles.FillAmount = 0f;
        ui.Host.Step();
        // An empty fill draws no quad at all, rather than one of zero width.
        Assert.Equal(0, Quads(ui));
    }

    [Fact]
    public void Pixel_perfect_sprites_take_their_picture_size()
    {
        using var ui = new UiFixture();
        var s = UIFactory.AddSprite(ui.Parent, UISkin.Atlas, UISkin.Knob, 100, 100, 0);
        s.MakePixelPerfect();
        Assert.Equal((28, 28), (s.Width, s.Height));
        var t = UIFactory.AddChild(ui.Parent, "Tex").AddComponent<UITexture>();
        t.MainTexture = new Texture(new Image(64, 32));
        t.UvRect = new Rect(0f, 0f, 0.5f, 1f);
        t.MakePixelPerfect();
        // UvRect shows half the width of the 64 by 32 texture, so the size becomes 64 * 0.5 = 32
        // by 32 * 1 = 32.
        Assert.Equal((32, 32), (t.Width, t.Height));
    }

    private static byte[] Zip(params (string Name, byte[] Data)[] files)
    {
        using var ms = new MemoryStream();
        // The last argument keeps the memory stream open when the archive is disposed. This block
        // must end before ToArray, because the archive writes its central directory on disposal
        // and the bytes are no complete zip until then.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, true))
        {
            foreach (var (name, data) in files)
            {
                // Create mode allows only one open entry at a time, so each entry's stream is
                // closed at the end of its turn.
                using var s = zip.CreateEntry(name).Open();
                s.Write(data);
            }
        }

        return ms.ToArray();
    }

    [Fact]
    public void A_bundle_becomes_an_atlas_with_one_sprite_per_picture()
    {
        var red = new Image(10, 6);
        red.Fill(new Color32(255, 0, 0));
        var blue = new Image(4, 20);
        blue.Fill(new Color32(0, 0, 255));
        var index = """{"images":[{"name":"red","file":"a.png"},{"name":"blue","file":"b.png"}]}""";
        var bundle = Bundle.Read("parts", Zip(("index.json", Encoding.UTF8.GetBytes(index)), ("a.png", ImageCodec.EncodeToPng(red)), ("b.png", ImageCodec.EncodeToPng(blue))))!;
        var atlas = UIAtlas.FromBundle(bundle);
        var r = atlas.GetSprite("red")!;
        Assert.Equal((10, 6), (r.Width, r.Height));
        // The atlas decides where a picture lands, so pixels are looked up from the sprite's X and
        // Y. Offset 9, 5 is the last pixel of the 10 by 6 picture.
        Assert.Equal(new Color32(255, 0, 0), atlas.Texture!.Image!.GetPixel32(r.X + 9, r.Y + 5));
        var b = atlas.GetSprite("blue")!;
        Assert.Equal(new Color32(0, 0, 255), atlas.Texture.Image!.GetPixel32(b.X, b.Y + 19));
        Assert.Null(atlas.GetSprite("green"));
    }

    [Fact]
    public void Widgets_on_a_reference_atlas_draw_from_its_replacement()
    {
        using var ui = new UiFixture();
        var sd = UIAtlas.FromImages("SD", [("icon", new Image(8, 8))]);
        var hd = UIAtlas.FromImages("HD", [("icon", new Image(16, 16))]);
        var reference = new UIAtlas("Ref") { Replacement = sd };
        var s = UIFactory.AddSprite(ui.Parent, reference, "icon", 40, 40, 0);
        ui.Host.Step();
        Assert.Same(sd.Texture, ui.Renderer.LastFrame.Commands.ToArray().Single(c => c.Kind == DrawCommandKind.Quad).Texture);
        reference.Replacement = hd;
        ui.Host.Step();
        Assert.Same(hd.Texture, ui.Renderer.LastFrame.Commands.ToArray().Single(c => c.Kind == DrawCommandKind.Quad).Texture);
        // The sprite data is looked up through the reference too, so it follows the swap from 8 to
        // 16.
        Assert.Equal(16, s.SpriteData!.Width);

        // a loop of references is refused
        hd.Replacement = reference;
        Assert.Null(hd.Replacement);
    }

    [Fact]
    public void Sprite_animations_step_through_the_names_with_a_prefix()
    {
        using var ui = new UiFixture();
        ui.Host.FrameDelta = 0.1;
        var s = UIFactory.AddSprite(ui.Parent, UISkin.Atlas, UISkin.SpinnerPrefix + "0", 32, 32, 0);
        var anim = s.SceneObject.AddComponent<UISpriteAnimation>();
        anim.NamePrefix = UISkin.SpinnerPrefix;
        anim.FramesPerSecond = 10;
        anim.Loop = false;
        // At 0.1 s a step and 10 frames a second, each step moves one picture: 4 steps lead from 0
        // to 4. Ten more run past the eighth picture, where the animation stops on 7 because Loop
        // is off.
        ui.Host.Step(4);
        Assert.Equal(8, anim.Frames);
        Assert.Equal(UISkin.SpinnerPrefix + "4", s.SpriteName);
        ui.Host.Step(10);
        Assert.False(anim.IsPlaying);
        Assert.Equal(UISkin.SpinnerPrefix + "7", s.SpriteName);
        anim.ResetToBeginning();
        Assert.Equal(UISkin.SpinnerPrefix + "0", s.SpriteName);
    }

    [Fact]
    public void The_skin_has_every_sprite_it_names()
    {
        // Reflection picks up the public string constants, so a new one is checked without a
        // change here. The two left out name no sprite by themselves: the spinner prefix, for one,
        // needs a digit after it.
        var names = typeof(UISkin).GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != "AtlasPath" && f.Name != "SpinnerPrefix")
            .Select(f => (string)f.GetRawConstantValue()!);
        foreach (var n in names)
        {
            Assert.NotNull(UISkin.Atlas.GetSprite(n));
        }

        Assert.True(UISkin.Atlas.GetSprite(UISkin.Panel)!.HasBorder);
    }
}
