/*
 * Compares the multipart form body that BuildMultipartBody returns with the expected bytes,
 * needing neither server nor scene. Pictures, field names and file names are parallel lists
 * matched by index, "B" is the boundary, and line breaks are part of the comparison.
 */
using System.Text;
using Velkor.Utils;

namespace Game.Tests.Signin;

public sealed class ImageUploaderTests
{
    [Fact]
    public void With_no_pictures_the_body_is_only_the_closing_line()
    {
        var body = ImageUploader.BuildMultipartBody([], "image/png", "B", [], []);
        // The closing line brings its own leading line break, so it stands even with no part
        // before it.
        Assert.Equal("\r\n--B--\r\n", Encoding.UTF8.GetString(body));
    }

    [Fact]
    public void Parts_carry_their_names_unescaped_and_the_bytes_unchanged()
    {
        // The quote inside the second field name must come out as it is, without a backslash or
        // percent code.
        var body = ImageUploader.BuildMultipartBody([[1, 2], [3]], "image/png", "B", ["file", "fi\"le2"], ["picture.png", "picture2.png"]);
        var expected = new List<byte>();
        expected.AddRange(Encoding.UTF8.GetBytes("--B\r\nContent-Disposition: form-data; name=\"file\"; filename=\"picture.png\"\r\nContent-Type: image/png\r\n\r\n"));
        expected.AddRange([1, 2]);
        // The line break before a boundary ends the previous part's bytes; the first part has
        // none.
        expected.AddRange(Encoding.UTF8.GetBytes("\r\n--B\r\nContent-Disposition: form-data; name=\"fi\"le2\"; filename=\"picture2.png\"\r\nContent-Type: image/png\r\n\r\n"));
        expected.Add(3);
        expected.AddRange(Encoding.UTF8.GetBytes("\r\n--B--\r\n"));
        Assert.Equal(expected, body);
    }
}
