/*
 * Checks the parts of the photo magazine that need no server: the arithmetic that places a car in
 * the garage, the drawing steps of a photo, the month key, the names and order of the views, and
 * when the photo button is offered. Most are pure functions fed from tables. Composing a photo
 * needs a graphics device, so the host carries a RecordingRenderer whose recorded blits are
 * examined afterwards.
 */
using Engine;
using Velkor;
using CarView = PhotoMagazineCar.CarView;

namespace Game.Tests.Vinyl;

/// <summary>Where the magazine stands the car in a photo, the order its layers are drawn in, and the date on the cover.</summary>
public sealed class PhotoMagazineTests : IDisposable
{
    private readonly HeadlessHost host = new() { Renderer = new RecordingRenderer() };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first array is garage width and height, then car width and height; the second is SrcX,
    /// SrcY, Width, Height, DestX, DestY. A narrower car moves the destination: (1000 - 600) / 2 =
    /// 200, and 401 / 2 is also cut to 200. A wider one moves the source: (1000 - 800) / 2 = 100. A
    /// car that is too tall keeps SrcY at 0 and loses height, so y counts upwards from the bottom
    /// edge.
    /// </summary>
    public static TheoryData<string, int[], int[]> Placements => new()
    {
        { "a narrower car is centred on the bottom edge", [1000, 600, 600, 300], [0, 0, 600, 300, 200, 0] },
        { "half a pixel of centring is cut off, not rounded", [1001, 600, 600, 300], [0, 0, 600, 300, 200, 0] },
        { "a car as wide as the garage fills it", [1024, 600, 1024, 512], [0, 0, 1024, 512, 0, 0] },
        { "a wider car loses both sides evenly", [800, 600, 1000, 300], [100, 0, 800, 300, 0, 0] },
        { "a taller car loses its top, never its wheels", [1000, 300, 600, 500], [0, 0, 600, 300, 200, 0] },
        { "the garage picture of the local server takes a car picture", [1280, 720, 1024, 512], [0, 0, 1024, 512, 128, 0] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_car_stands_centred_on_the_bottom_edge_of_the_garage(string what, int[] sizes, int[] expected)
    {
        var p = PhotoMagazineComposer.CarPlacement(sizes[0], sizes[1], sizes[2], sizes[3]);
        Assert.True(expected.SequenceEqual([p.SrcX, p.SrcY, p.Width, p.Height, p.DestX, p.DestY]), what + ": got " + p);
    }

    [Theory]
    [InlineData(CarView.Front, false, PhotoMagazineShaders.CAR_NO_WHEELS)]
    [InlineData(CarView.Angle, false, PhotoMagazineShaders.CAR)]
    [InlineData(CarView.Side, true, PhotoMagazineShaders.CAR)]
    public void The_garage_is_drawn_first_then_the_car_with_its_layers_then_both_combined(CarView view, bool vinyl, string carShader)
    {
        var renderer = (RecordingRenderer)host.Renderer!;
        // Compose draws through the shared Graphics.Device, so the recorder has to be installed
        // there before the call.
        Graphics.Device = renderer;
        var back = new Texture(new Image(1000, 600)) { Name = "back" };
        var body = new Texture(new Image(600, 300)) { Name = "body" };
        var wheels = new Texture(new Image(600, 300)) { Name = "wheels" };
        var livery = vinyl ? new Texture(new Image(600, 300)) { Name = "vinyl" } : null;
        // Drops whatever was recorded during the setup, so that the first blit in the list is the
        // first one Compose makes.
        renderer.ClearImmediate();

        var photo = PhotoMagazineComposer.Compose(view, back, body, wheels, livery);

        Assert.Equal((1000, 600), (photo.Width, photo.Height));
        var blits = renderer.Immediate.Where(op => op.Kind == ImmediateKind.Blit).ToList();
        Assert.Equal(3, blits.Count);
        Assert.Same(back, blits[0].Texture);
        // No material means a plain copy of the garage, with nothing blended in yet.
        Assert.Null(blits[0].Material);

        var car = blits[1].Material!;
        Assert.Equal(carShader, car.Shader.Name);
        // The car's layers are merged at the car's own size; fitting it to the garage comes later.
        Assert.Equal((600, 300), (blits[1].Target!.Width, blits[1].Target!.Height));
        Assert.Same(body, car.GetTexture("_BodyTexture"));
        if (view == CarView.Front)
        {
            Assert.False(car.HasProperty("_WheelTexture"), "the front view drew separate wheels");
        }
        else
        {
            Assert.Same(wheels, car.GetTexture("_WheelTexture"));
        }

        // without a livery the car still samples one: a clear one, never the body again
        var drawnVinyl = car.GetTexture("_VinylTexture")!;
        // The clear livery is recognised by its empty name, since every texture made in this test
        // has one. Sampling the body in its place would lay the car's picture over itself.
        Assert.True(vinyl ? ReferenceEquals(livery, drawnVinyl) : drawnVinyl.Name.Length == 0 && !ReferenceEquals(drawnVinyl, body));

        var combine = blits[2].Material!;
        Assert.Equal(PhotoMagazineShaders.COMBINE, combine.Shader.Name);
        // By the time of the last blit the car sits on a canvas of the garage's size, 1000 by 600,
        // and no longer on its own 600 by 300.
        Assert.Equal((1000, 600), (combine.GetTexture("_TextureFront")!.Width, combine.GetTexture("_TextureFront")!.Height));
        Assert.Equal(new System.Numerics.Vector2(1f, 1f), combine.GetTextureScale("_TextureFront"));
        Assert.Equal(new System.Numerics.Vector2(1f, 1f), combine.GetTextureOffset("_TextureFront"));
        // Ownership differs by layer: Compose uses up the background, while the body stays with
        // the caller and must survive the call.
        Assert.True(back.IsDisposed, "the background was kept after its photo");
        Assert.False(body.IsDisposed, "the body belongs to its car view, which lets it go");
        // The returned photo does not depend on these targets, so each can be released as soon as
        // the photo is made.
        Assert.All(blits, op => Assert.True(op.Target!.IsDisposed, "a render target was kept"));
    }

    [Theory]
    [InlineData(1, "PHOTO_MAGAZINE_MONTH_0")]
    [InlineData(3, "PHOTO_MAGAZINE_MONTH_2")]
    [InlineData(12, "PHOTO_MAGAZINE_MONTH_11")]
    public void The_month_on_the_cover_counts_from_zero(int month, string key) =>
        Assert.Equal(key, UILabelMonth.KeyOf(new DateTime(2026, month, 15, 0, 0, 0, DateTimeKind.Local)));

    /// <summary>
    /// Following the last column gives the order of a run: Front, Angle, Side, then null, which
    /// ends it after three photos.
    /// </summary>
    [Theory]
    [InlineData(CarView.Front, "close", "garage_front.jpg", 2, CarView.Angle)]
    [InlineData(CarView.Angle, "angle", "garage_angle.jpg", 3, CarView.Side)]
    [InlineData(CarView.Side, "side", "garage_side.jpg", 4, null)]
    public void Each_view_names_its_pictures_and_the_next_view(CarView view, string car, string back, int vinyl, CarView? next)
    {
        Assert.Equal((car, back, vinyl), (PhotoMagazineCar.ViewName(view), PhotoMagazineCar.BackName(view), PhotoMagazineCar.VinylPicture(view)));
        Assert.Equal(next, PhotoMagazineRoot.NextOf(view));
    }

    /// <summary>
    /// The two CarSide rows differ only in the visiting flag, so that flag alone withdraws the
    /// button; the under and vinyl views do not offer it even at home.
    /// </summary>
    [Theory]
    [InlineData(GarageSceneType.CarFront, false, true)]
    [InlineData(GarageSceneType.CarSide, false, true)]
    [InlineData(GarageSceneType.CarSide, true, false)]
    [InlineData(GarageSceneType.CarUnder, false, false)]
    [InlineData(GarageSceneType.VinylsSide, false, false)]
    public void The_photo_button_is_offered_on_the_own_car_views_only(GarageSceneType type, bool visiting, bool offered) =>
        Assert.Equal(offered, UIRotatePanel.OffersShot(type, visiting));
}
