/*
 * Checks the arithmetic behind the sticker editor's handles and the way StickerControl passes its
 * values on. RotateAngle, ResizeTo and SampleColumn are called directly with plain numbers. The
 * other tests build a control and an active sticker through Editing, set the control's scale or
 * angle, and call OnValuesChanged, which is the step that carries the values to the sticker.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Vinyl;

/// <summary>The frame's turn and resize, the palette's column, and the scale and angle the control gives the sticker.</summary>
public sealed class VinylEditorControlsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // the pointer's offset from the frame's centre, y up; the frame reads the opposite offset
    [Theory]
    [InlineData(100f, 0f, 90f)]
    [InlineData(-70f, -70f, -135f)]
    [InlineData(0f, -40f, 180f)]
    [InlineData(0f, 40f, 0f)]
    [InlineData(-50f, 0f, -90f)]
    [InlineData(30f, 30f, 45f)]
    public void The_rotate_handle_gives_the_clockwise_angle_from_straight_up(float px, float py, float degrees)
    {
        var angle = UITransformFrame.RotateAngle(new Vector2(-px, -py));
        Assert.NotNull(angle);
        Assert.Equal(degrees, angle.Value, 3);
    }

    /// <summary>
    /// Neither a zero offset nor one with NaN has a direction, so the result is null and not 0,
    /// which would mean straight up.
    /// </summary>
    [Fact]
    public void A_rotate_drag_on_the_centre_has_no_angle_and_leaves_the_sticker_turned_as_it_was()
    {
        Assert.Null(UITransformFrame.RotateAngle(Vector2.Zero));
        Assert.Null(UITransformFrame.RotateAngle(new Vector2(float.NaN, 1f)));
    }

    [Theory]
    [InlineData(0f, 60f, 20f)]
    [InlineData(90f, 60f, 20f)]
    [InlineData(-135f, 100f, 40f)]
    [InlineData(30f, -25f, 70f)]
    public void A_corner_dragged_on_a_turned_frame_sizes_it_in_the_frame_s_own_axes(float angle, float a, float b)
    {
        // Angles count clockwise while a positive rotation about z is counter-clockwise with y up,
        // hence the minus sign. ResizeTo has to undo this turn and double the offset, because the
        // centre stays put: at 90 degrees (60, 20) becomes (20, -60) and must give 120 by 40. A
        // negative offset gives a negative size.
        var turn = Matrix4x4.CreateRotationZ(-angle * MathF.PI / 180f);
        var corner = Vector3.Transform(new Vector3(a, b, 0f), turn);
        var size = UITransformFrame.ResizeTo(new Vector2(corner.X, corner.Y), turn);
        Assert.Equal(2f * a, size.X, 3);
        Assert.Equal(2f * b, size.Y, 3);
    }

    /// <summary>
    /// The column stays within 0 to width - 1, with the fraction dropped. -1000 plus three widths
    /// of 349 is 47, and -349 wraps to 0, not to 349. An empty strip or NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(-10f, 349, 339)]
    [InlineData(700f, 349, 2)]
    [InlineData(0f, 349, 0)]
    [InlineData(348.9f, 349, 348)]
    [InlineData(-349f, 349, 0)]
    [InlineData(-1000f, 349, 47)]
    [InlineData(5f, 0, 0)]
    [InlineData(float.NaN, 349, 0)]
    public void The_palette_reads_the_strip_s_column_under_the_marker_wrapped_round_the_strip(float clipOffset, int width, int column) =>
        Assert.Equal(column, VinylPalette.SampleColumn(clipOffset, width));

    /// <summary>
    /// Editing gives the control the wider limits 0.1 and 10, so the 0.2 and 3 seen here are not
    /// the control's own. The axes are limited separately.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 2f, 1f)]
    [InlineData(10f, 10f, 3f, 3f)]
    [InlineData(0.01f, 1f, 0.2f, 1f)]
    public void The_frame_s_scale_reaches_the_sticker_within_its_limits(float sx, float sy, float x, float y)
    {
        var (control, sticker) = Editing();
        control.scale = new Vector2(sx, sy);
        control.OnValuesChanged();
        Assert.Equal(new Vector2(x, y), sticker.StickerScale);
    }

    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(540f, 180f)]
    [InlineData(45f, 45f)]
    public void The_frame_s_angle_reaches_the_sticker_folded_into_a_half_turn(float angle, float folded)
    {
        var (control, sticker) = Editing();
        control.angle = angle;
        control.OnValuesChanged();
        Assert.Equal(folded, sticker.StickerAngle, 3);
        // The folded angle is also written back to the frame, so frame and sticker agree after a
        // turn past 180.
        Assert.Equal(folded, control.transformFrame!.angle, 3);
    }

    [Fact]
    public void Without_an_active_sticker_the_frame_changes_nothing()
    {
        var (control, sticker) = Editing();
        StickerController.Deactivate();
        // Taken after Deactivate, so only what OnValuesChanged does is compared.
        var before = (sticker.StickerScale, sticker.StickerAngle);
        control.scale = new Vector2(2.5f, 2.5f);
        control.angle = 77f;
        control.OnValuesChanged();
        Assert.Equal(before, (sticker.StickerScale, sticker.StickerAngle));
    }

    /// <summary>
    /// The control is never handed the sticker: SetActive(true) makes it the active one, and that
    /// is how the control reaches it. The frame must be attached first because the angle is written
    /// back to it.
    /// </summary>
    private static (StickerControl Control, StickerController Sticker) Editing()
    {
        var control = new SceneObject("StickerControl").AddComponent<StickerControl>();
        control.minScale = 0.1f;
        control.maxScale = 10f;
        control.transformFrame = new SceneObject("Frame").AddComponent<UITransformFrame>();
        var sticker = new SceneObject("Sticker").AddComponent<StickerController>();
        sticker.SetActive(true);
        return (control, sticker);
    }
}
