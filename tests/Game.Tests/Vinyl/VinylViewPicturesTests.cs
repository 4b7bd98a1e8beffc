/*
 * Checks how three views become the three pictures of an upload: the order they are taken in, the
 * slot and field name each one gets, and the part of the masked view that Cut copies. TargetWidth
 * gives the width of the scaled view, Window turns that and a shift into an offset, and Cut takes
 * such an offset. The cases call the static methods directly, without a headless host.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Vinyl;

public class VinylViewPicturesTests
{
    [Theory]
    [InlineData(1, new[] { 1, 2, 0 })]
    [InlineData(0, new[] { 0, 1, 2 })]
    [InlineData(2, new[] { 2, 0, 1 })]
    public void The_views_are_taken_round_the_cycle_from_the_current_one(int start, int[] order) =>
        Assert.Equal(order, VinylViewPictures.TakingOrder(start));

    [Fact]
    public void The_upload_sends_front_angle_and_side_as_file_file2_and_file3()
    {
        Assert.Equal([2, 0, 1], VinylViewPictures.Slots.Select(s => s.View));
        Assert.Equal(["file", "file2", "file3"], VinylViewPictures.FieldNames);
        Assert.Equal(["picture.png", "picture2.png", "picture3.png"], VinylViewPictures.FileNames);
        // SlotOf is the inverse of Slots: slot 0 holds view 2, so SlotOf(2) is 0, and views 0, 1,
        // 2 map to slots 1, 2, 0.
        Assert.Equal([1, 2, 0], new[] { 0, 1, 2 }.Select(VinylViewPictures.SlotOf));
    }

    /// <summary>
    /// With a picture 760 wide, a target of 1013 leaves (1013 - 760) / 2 = 126 after dropping the
    /// half, and 633 gives -63. The shift's fraction is dropped too, and x moves against it: 126 -
    /// 12 = 114, while y takes -3 as it is.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1013, 126, 0)]
    [InlineData(1280, 720, 12.7f, -3.2f, 1013, 114, -3)]
    [InlineData(800, 720, 0f, 0f, 633, -63, 0)]
    public void The_window_is_centred_in_the_masked_view_and_moved_by_the_whole_pixels_of_the_shift(int w, int h, float sx, float sy, int target, int x, int y)
    {
        Assert.Equal(target, VinylViewPictures.TargetWidth(w, h));
        Assert.Equal((x, y), VinylViewPictures.Window(target, new Vector2(sx, sy)));
    }

    [Fact]
    public void What_lies_outside_the_masked_view_is_transparent_and_colour_comes_out_straight()
    {
        var masked = new Image(800, 570);
        masked.Fill(new Color32(100, 50, 25, 128));
        masked.SetPixel(0, 3, new Color32(255, 255, 255, 255));
        // With y at -3, picture row 2 reads row -1 and stays clear, while row 6 reads row 3, where
        // the white pixel is. Colour is divided by alpha: 100 * 255 / 128 gives 199, and 50 gives
        // 100.
        var picture = VinylViewPictures.Cut(masked, 0, -3);

        Assert.Equal((760, 570), (picture.Width, picture.Height));
        Assert.Equal(default, picture.GetPixel32(10, 2));
        Assert.Equal(new Color32(255, 255, 255, 255), picture.GetPixel32(0, 6));
        Assert.Equal(new Color32(199, 100, 50, 128), picture.GetPixel32(10, 3));

        // a target narrower than the picture leaves the columns beyond it clear
        var red = new Image(700, 570);
        red.Fill(new Color32(255, 0, 0, 255));
        // Source columns 0 to 699 land on picture columns 30 to 729, so 29 and 730 are the first
        // clear ones on each side.
        var narrow = VinylViewPictures.Cut(red, -30, 0);
        Assert.Equal((default, new Color32(255, 0, 0, 255), new Color32(255, 0, 0, 255), default),
            (narrow.GetPixel32(29, 100), narrow.GetPixel32(30, 100), narrow.GetPixel32(729, 100), narrow.GetPixel32(730, 100)));
    }
}
