/*
 * Checks pixel storage, PNG and JPEG coding, and the version counter of images. Images keep the
 * bottom row first while picture files start at the top, so several tests follow a known corner or
 * half through that flip. Corners supplies a small picture with four different corners for the PNG
 * and layout tests.
 */
using Engine;
using Engine.Media;
using StbImageSharp;

namespace Engine.Tests.Rendering;

public sealed class ImageTests
{
    /// <summary>
    /// Width and height differ and no two corners match, so a flip or a swap of axes shows up. One
    /// corner is half transparent to test alpha.
    /// </summary>
    private static Image Corners()
    {
        // red bottom-left, green bottom-right, blue top-left, white top-right
        var image = new Image(3, 2);
        image.SetPixel(0, 0, new Color32(255, 0, 0));
        image.SetPixel(2, 0, new Color32(0, 255, 0));
        image.SetPixel(0, 1, new Color32(0, 0, 255));
        image.SetPixel(2, 1, new Color32(255, 255, 255, 128));
        return image;
    }

    [Fact]
    public void Row_zero_is_the_bottom_row_in_memory_and_in_blocks()
    {
        var image = Corners();
        Assert.Equal(255, image.Pixels[0]);
        Assert.Equal(new Color32(0, 0, 255), image.GetPixel32(0, 1));
        var block = image.GetPixels32(0, 0, 3, 2);
        Assert.Equal(new Color32(255, 0, 0), block[0]);
        // Blocks are laid out row by row, so with a width of 3 index 3 is the first pixel of the
        // second row up.
        Assert.Equal(new Color32(0, 0, 255), block[3]);
    }

    [Fact]
    public void A_png_file_starts_with_the_top_row()
    {
        var png = ImageCodec.EncodeToPng(Corners());
        // Decoding with StbImageSharp directly shows the file's real row order; a round trip
        // through ImageCodec would hide a flip missing on both sides.
        var decoded = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        // the first pixel of the file is the image's top-left: blue
        Assert.Equal([0, 0, 255, 255], decoded.Data[..4]);
    }

    [Fact]
    public void Png_round_trip_keeps_every_pixel_and_alpha()
    {
        var image = Corners();
        var back = ImageCodec.Decode(ImageCodec.EncodeToPng(image))!;
        Assert.Equal(image.Width, back.Width);
        Assert.Equal(image.Height, back.Height);
        Assert.Equal(image.Pixels, back.Pixels);
    }

    [Fact]
    public void Jpeg_round_trip_keeps_colours_close_and_rows_in_place()
    {
        var image = new Image(32, 32, ImageFormat.Rgb24);
        // The lower 16 rows are red and the upper 16 blue. Samples at rows 4 and 28 keep away from
        // the border, where compression blurs colours, and the ranges allow for the loss.
        image.SetPixels32(0, 0, 32, 16, Enumerable.Repeat(new Color32(200, 40, 40), 32 * 16).ToArray());
        image.SetPixels32(0, 16, 32, 16, Enumerable.Repeat(new Color32(40, 40, 200), 32 * 16).ToArray());
        var back = ImageCodec.Decode(ImageCodec.EncodeToJpg(image, 95))!;
        var bottom = back.GetPixel32(16, 4);
        var top = back.GetPixel32(16, 28);
        Assert.InRange(bottom.R, 180, 220);
        Assert.InRange(bottom.B, 20, 60);
        Assert.InRange(top.B, 180, 220);
        Assert.Equal(255, top.A);
    }

    /// <summary>
    /// No bytes, random bytes, and a correct PNG signature with the rest cut off all give null
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 })]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0 })]
    public void Bytes_that_are_no_picture_decode_to_null(byte[] bytes) => Assert.Null(ImageCodec.Decode(bytes));

    [Fact]
    public void Pixels_outside_the_image_are_refused_and_rgb_has_no_alpha()
    {
        var image = new Image(2, 2, ImageFormat.Rgb24);
        Assert.Throws<ArgumentOutOfRangeException>(() => image.GetPixel32(2, 0));
        // The block starts inside the image but would reach column and row 2, so it is refused
        // although the array has the right length.
        Assert.Throws<ArgumentOutOfRangeException>(() => image.SetPixels32(1, 1, 2, 2, new Color32[4]));
        image.SetPixel(1, 1, new Color32(1, 2, 3, 4));
        // Three bytes per pixel leave no room for the alpha of 4, so it reads back as 255; 2 x 2 x
        // 3 gives the 12 bytes.
        Assert.Equal(new Color32(1, 2, 3, 255), image.GetPixel32(1, 1));
        Assert.Equal(12, image.Pixels.Length);
    }

    [Fact]
    public void Changing_pixels_bumps_the_version_a_texture_uploads_by()
    {
        var texture = new Texture(2, 2);
        // Version is read before the write because SetPixel on the texture changes the same image;
        // a differing value is enough, whatever the step.
        var before = texture.Image!.Version;
        texture.SetPixel(0, 0, new Color32(9, 9, 9));
        Assert.NotEqual(before, texture.Image.Version);
    }
}
