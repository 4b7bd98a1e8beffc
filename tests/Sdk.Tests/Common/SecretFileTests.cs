/*
 * Checks how a small JSON secret is kept on disk or, without a folder, in memory. Each disk test
 * works in a temporary folder of its own and looks at the files directly as well as through the
 * reader.
 */
using System.Text.Json.Nodes;
using Sdk.Common;

namespace Sdk.Tests.Common;

public class SecretFileTests
{
    [Fact]
    public void A_secret_file_is_readable_by_its_owner_alone_and_survives_a_new_reader()
    {
        using var temp = new TempFolder();
        new SecretFile(temp.Path, "token.json").Write(new JsonObject { ["access_token"] = "s3cr3t" });

        var path = Path.Combine(temp.Path, "token.json");
        // Unix file modes do not exist on Windows, so the owner-only check is made elsewhere only.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        // A second instance has no memory of the write, so the value must come from disk. The
        // single file counted next shows that writing leaves no helper file behind.
        Assert.Equal("s3cr3t", new SecretFile(temp.Path, "token.json").Read()!["access_token"]!.GetValue<string>());
        Assert.Single(Directory.GetFiles(temp.Path));
    }

    [Fact]
    public void An_unreadable_file_reads_as_nothing_and_is_kept_aside_rather_than_overwritten()
    {
        using var temp = new TempFolder();
        File.WriteAllText(Path.Combine(temp.Path, "s.json"), "{ not json");
        var file = new SecretFile(temp.Path, "s.json");
        // The broken content reads as null, and after the following write it must still exist
        // under an "unreadable-" name with its text unchanged.
        Assert.Null(file.Read());
        file.Write(new JsonObject { ["fresh"] = true });
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "s.json.unreadable-*"));
        Assert.Equal("{ not json", File.ReadAllText(aside));
        file.Delete();
        Assert.False(File.Exists(Path.Combine(temp.Path, "s.json")));
    }

    [Fact]
    public void Without_a_folder_the_secret_stays_in_memory_and_copies_do_not_leak_changes()
    {
        var file = new SecretFile(null, "s.json");
        var value = new JsonObject { ["a"] = 1 };
        file.Write(value);
        // Changing the caller's object after the write must not reach the stored value, so the
        // read still gives 1.
        value["a"] = 2;
        Assert.Equal(1, file.Read()!["a"]!.GetValue<int>());
        Assert.Null(file.Path);
    }

    /// <summary>
    /// A parent path, a subfolder and a leading dot are each refused in the constructor, before any
    /// file is touched.
    /// </summary>
    [Theory]
    [InlineData("../x.json")]
    [InlineData("a/b.json")]
    [InlineData(".hidden")]
    public void A_file_name_cannot_reach_outside_its_folder(string name) =>
        Assert.Throws<ArgumentException>(() => new SecretFile("/tmp", name));
}
