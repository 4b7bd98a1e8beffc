/*
 * Checks that zip archives of pictures become bundles whose images and textures are looked up by
 * name, and that downloads produce textures and bundles. Png and Zip build the archives in memory,
 * so most tests hand bytes straight to Bundle.Read. The download test writes files to a temporary
 * directory instead and requests them by file URI while stepping a HeadlessHost. Dispose removes
 * that directory with its contents after each test.
 */
using System.IO.Compression;
using System.Text;
using Engine;
using Engine.Media;

namespace Engine.Tests.Media;

public sealed class BundleTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bundle-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Small single-coloured picture, so that a test can tell by any one pixel which file was
    /// decoded.
    /// </summary>
    private static byte[] Png(Color32 c)
    {
        var image = new Image(2, 2);
        image.Fill(c);
        return ImageCodec.EncodeToPng(image);
    }

    private static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var ms = new MemoryStream();
        // The archive must be disposed before ToArray, because closing it writes the zip's central
        // directory; leaveOpen keeps the memory stream usable after that.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                // The entry stream closes at the end of each pass, since an archive in Create mode
                // allows one open entry at a time.
                using var s = zip.CreateEntry(name).Open();
                s.Write(bytes);
            }
        }

        return ms.ToArray();
    }

    [Fact]
    public void Pictures_are_found_by_the_names_of_the_index()
    {
        // One good entry, one whose file is absent from the archive, and one whose name is a
        // number without a file. The last two are dropped without spoiling the rest of the index.
        var index = """{"images":[{"name":"rim_a","file":"img/1.png"},{"name":"ghost","file":"missing.png"},{"name":5}]}""";
        var bundle = Bundle.Read("wheels", Zip(("index.json", Encoding.UTF8.GetBytes(index)), ("img/1.png", Png(new Color32(10, 20, 30)))))!;
        Assert.Equal(["rim_a"], bundle.Names);
        Assert.Equal(new Color32(10, 20, 30), bundle.GetImage("rim_a")!.GetPixel32(1, 1));
        // Repeated lookups return the same texture object, so callers share it.
        Assert.Same(bundle.GetTexture("rim_a"), bundle.GetTexture("rim_a"));
        Assert.Null(bundle.GetTexture("ghost"));
    }

    [Fact]
    public void Without_an_index_pictures_are_named_by_their_files()
    {
        // With no index the name is the file name without its extension, and the text file is
        // passed over.
        var bundle = Bundle.Read("b", Zip(("paint.png", Png(new Color32(1, 2, 3))), ("readme.txt", [1])))!;
        Assert.Equal(["paint"], bundle.Names);
        Assert.NotNull(bundle.GetTexture("paint"));
    }

    [Fact]
    public void A_bundle_texture_keeps_its_file_until_its_pixels_are_asked_for()
    {
        var wide = new Image(6, 3);
        wide.Fill(new Color32(40, 90, 160));
        var jpeg = ImageCodec.EncodeToJpg(new Image(5, 4));
        // the chunks stand, the compressed picture data in them does not
        var spoilt = ImageCodec.EncodeToPng(wide);
        // A PNG has an 8-byte signature, a 25-byte header chunk and 8 bytes of length and type
        // before the picture data, 41 in all. The last 16 bytes are that chunk's checksum and the
        // 12-byte end chunk.
        spoilt.AsSpan(41, spoilt.Length - 16 - 41).Fill(0xFF);
        var bundle = Bundle.Read("views", Zip(
            ("side.png", ImageCodec.EncodeToPng(wide)), ("under.jpg", jpeg),
            ("cut.png", spoilt), ("noise.png", [1, 2, 3, 4, 5, 6, 7, 8])))!;

        var side = bundle.GetTexture("side")!;
        // the size comes from the header; marking it changed or shown-only decodes nothing
        Assert.Equal((6, 3, false), (side.Width, side.Height, side.IsDecoded));
        side.Apply();
        side.Apply(false, makeNoLongerReadable: true);
        Assert.False(side.IsDecoded);
        // Asking for Image is what triggers decoding, even after the texture was marked as no
        // longer readable.
        Assert.Equal(new Color32(40, 90, 160), side.Image!.GetPixel32(5, 2));
        Assert.True(side.IsDecoded);
        // without a GPU to hold them, the pixels stay
        Assert.NotNull(side.Image);

        // The JPEG's size must come out as 5 by 4 too, so its header is understood as well as the
        // PNG's.
        Assert.Equal((5, 4), (bundle.GetTexture("under")!.Width, bundle.GetTexture("under")!.Height));

        // a body that does not decode draws blank at its size; bytes with no header give no texture
        var cut = bundle.GetTexture("cut")!;
        Assert.Equal((6, 3), (cut.Image!.Width, cut.Image.Height));
        Assert.Equal(default, cut.Image.GetPixel32(0, 0));
        // Without a readable header there is no size to make a blank picture from, so the lookup
        // gives null.
        Assert.Null(bundle.GetTexture("noise"));
    }

    [Theory]
    [InlineData("not a zip")]
    [InlineData("index")]
    public void A_broken_archive_or_index_gives_no_bundle(string what)
    {
        // One case is not an archive at all; the other is a valid zip whose index is not valid
        // JSON. Both must give null rather than throw.
        var bytes = what == "index" ? Zip(("index.json", Encoding.UTF8.GetBytes("{ nope"))) : Encoding.UTF8.GetBytes("hello");
        Assert.Null(Bundle.Read("bad", bytes));
    }

    [Fact]
    public void Downloads_decode_into_a_texture_and_a_bundle_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        var png = Path.Combine(_dir, "car.png");
        File.WriteAllBytes(png, Png(new Color32(200, 100, 50)));
        var zip = Path.Combine(_dir, "set.zip");
        File.WriteAllBytes(zip, Zip(("a.png", Png(new Color32(1, 1, 1)))));
        var text = Path.Combine(_dir, "note.txt");
        File.WriteAllText(text, "no picture");

        var texture = TextureRequest.Get(new Uri(png).AbsoluteUri);
        var bundle = BundleRequest.Get(new Uri(zip).AbsoluteUri);
        var notPicture = TextureRequest.Get(new Uri(text).AbsoluteUri);
        // the files are read on the thread pool: frames go on, with a pause between, until all three are in
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // The deadline turns a download that never completes into a failed assertion instead of an
        // endless loop.
        while (!(texture.IsDone && bundle.IsDone && notPicture.IsDone) && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(1);
        }

        Assert.True(texture.IsDone && bundle.IsDone && notPicture.IsDone, "the downloads never finished");

        Assert.Equal(new Color32(200, 100, 50), texture.Texture!.Image!.GetPixel32(0, 0));
        Assert.True(bundle.Bundle!.Contains("a"));
        // A file that loads but is no picture still finishes its request, with a null texture and
        // an error set.
        Assert.Null(notPicture.Texture);
        Assert.NotNull(notPicture.Error);
    }
}
