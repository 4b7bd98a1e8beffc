/*
 * Checks that LogRedactor masks secret values in records, through ToSafeJSON, and in plain lines,
 * through Redact, and leaves everything else readable. A name counts as secret when one of its
 * words is, not when it merely contains such letters.
 */
using Velkor;
using static Game.Tests.Net.Records;

namespace Game.Tests.Net;

public class LogRedactorTests
{
    /// <summary>
    /// Every secret contains S3CRET, so one search of the output finds a leak at any depth.
    /// </summary>
    public static TheoryData<string, ExpandoObject> RecordsWithSecrets() => new()
    {
        { "login", Make(("name", "$VK$"), ("password", "S3CRET"), ("auth", "S3CRET-token")) },
        { "upload key in a reply", Make(("type", "customize.getKey"), ("errorCode", "ok"), ("key", "S3CRET-key")) },
        { "nested record", Make(("data", Make(("info", Make(("auth", "S3CRET")))))) },
        { "record in a list", Make(("serverNotify", new List<object?> { Make(("key", "S3CRET")) })) },
        { "words of a name", Make(("loginPass", "S3CRET"), ("purchase_token", "S3CRET"), ("uploadKey", "S3CRET")) },
    };

    [Theory]
    [MemberData(nameof(RecordsWithSecrets))]
    public void Secret_values_are_blanked_at_any_depth_and_the_record_is_left_alone(string what, ExpandoObject record)
    {
        // Taken before redaction and compared afterwards, to show that masking does not write into
        // the caller's record.
        var before = ExpandoObject.ConvertToJSONString(record);

        var line = LogRedactor.ToSafeJSON(record);

        Assert.False(line.Contains("S3CRET", StringComparison.Ordinal), what + ": " + line);
        Assert.Contains(LogRedactor.Mask, line, StringComparison.Ordinal);
        Assert.Equal(before, ExpandoObject.ConvertToJSONString(record));
    }

    [Fact]
    public void Other_members_and_missing_secrets_are_written_as_they_are()
    {
        var line = LogRedactor.ToSafeJSON(Make(("name", "n"), ("keyboard", "k"), ("password", null)));

        // "keyboard" begins with "key" but is a different word, so its value stays. A null
        // password has nothing to hide and is written as null, not as the mask.
        Assert.Contains("\"keyboard\":\"k\"", line, StringComparison.Ordinal);
        Assert.Contains("\"password\":null", line, StringComparison.Ordinal);
        Assert.Equal("null", LogRedactor.ToSafeJSON(null));
    }

    /// <summary>
    /// "loginPass" splits into words and matches on the second, while "passport" is one word and
    /// does not. Quotes around a masked value are kept.
    /// </summary>
    [Theory]
    [InlineData("keyboard=k passport=p", "keyboard=k passport=p")]
    [InlineData("loginPass=abc user=7", "loginPass=*** user=7")]
    [InlineData("'auth': 'abc'", "'auth': '***'")]
    public void A_line_blanks_only_names_with_a_secret_word(string line, string expected) =>
        Assert.Equal(expected, LogRedactor.Redact(line));
}
