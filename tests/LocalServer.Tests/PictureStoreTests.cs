/*
 * Checks that painted pictures outlive the object that painted them and that the store clears out
 * what it can't use. A GaragePictures over a PictureStore answers from disk when it can, and its
 * Drawn and Loaded counters tell which way a picture came. Making a new pair on the same folder
 * stands for the next run.
 */
using LocalServer.Pictures;

namespace LocalServer.Tests;

/// <summary>Painted pictures kept on disk: a later run reads them back instead of painting, and an older build's are cleared.</summary>
public sealed class PictureStoreTests : IDisposable
{
    private const string Side = "/rb2/client/Android/cars/2/garage_3_side";
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own folder, removed
    /// by Dispose.
    /// </summary>
    private readonly string mFolder = Directory.CreateTempSubdirectory("picture-store").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [Fact]
    public void A_picture_painted_in_one_run_is_read_back_in_the_next_without_painting()
    {
        var first = new GaragePictures(new PictureStore(mFolder));
        var painted = first.Get(Side);
        Assert.Equal(1, first.Drawn);

        // Shares only the folder with the first one, so its picture can only come from disk or be
        // painted again.
        var next = new GaragePictures(new PictureStore(mFolder));
        var loaded = next.Get(Side);

        Assert.Equal(painted, loaded);
        Assert.Equal(0, next.Drawn);
        Assert.Equal(1, next.Loaded);
        // An address that names no picture gives null and leaves no file, so the folder still
        // holds one.
        Assert.Null(next.Get("/rb2/client/Android/cars/2/garage_3_roof"));
        Assert.Single(Directory.EnumerateFiles(new PictureStore(mFolder).Folder));
    }

    [Fact]
    public void Pictures_of_another_build_and_cut_short_writes_are_removed_when_the_store_opens()
    {
        var old = Directory.CreateDirectory(Path.Combine(mFolder, "0123456789abcdef")).FullName;
        File.WriteAllBytes(Path.Combine(old, "x.bundle"), [1, 2, 3]);
        var unrelated = Directory.CreateDirectory(Path.Combine(mFolder, "notes")).FullName;
        var current = Directory.CreateDirectory(Path.Combine(mFolder, PictureStore.PainterVersion)).FullName;
        // A leftover .part file goes even from the current version's folder, while the folder
        // itself stays.
        File.WriteAllBytes(Path.Combine(current, "y.bundle.1234.part"), [1]);

        var store = new PictureStore(mFolder);

        Assert.False(Directory.Exists(old));
        Assert.True(Directory.Exists(unrelated));
        Assert.Empty(Directory.EnumerateFiles(store.Folder));
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void Concurrent_requests_for_one_picture_paint_it_once()
    {
        var pictures = new GaragePictures(new PictureStore(mFolder));
        var answers = new byte[]?[8];
        Parallel.For(0, answers.Length, i => answers[i] = pictures.Get(Side));
        Assert.All(answers, a => Assert.NotNull(a));
        // The eight calls may overlap, yet between them they paint or load just once.
        Assert.Equal(1, pictures.Drawn + pictures.Loaded);
    }

    [Fact]
    public async Task The_garage_painted_ahead_answers_the_clients_first_requests_without_painting_again()
    {
        var pictures = new GaragePictures(new PictureStore(mFolder));
        await pictures.PaintAhead(GaragePictures.GarageOf(1, 1, 1));
        Assert.Equal(4, pictures.Drawn);

        // as the garage asks for them: below the resource server, and the background below the localised folder
        string[] asked = ["/rb2/client/Android/cars/1/garage_1_side", "/rb2/client/Android/cars/1/garage_1_front",
            "/rb2/client/Android/cars/1/garage_disks_w1", "/rb2/ru/client/Android/backs/garage"];
        Assert.All(asked, path => Assert.NotNull(pictures.Get(path)));
        // Still four: the localised background address must lead to the picture painted ahead, or
        // a fifth would be drawn.
        Assert.Equal(4, pictures.Drawn);
        Assert.Equal(4, new PictureStore(mFolder).Count);
    }
}
