/*
 * Pins down the two value types of the social code: the network type, an id with a two-letter
 * code, and the user profile, which is identified by its id and network. The network type is built
 * from ids, codes and loosely typed values, and anything unknown becomes 0 instead of throwing.
 * Profiles are read from records with varying key names, written back, split into first and last
 * name, and compared. Nothing here needs a provider, frames or servers.
 */
using Velkor;
using Velkor.Social;

namespace Game.Tests.Signin;

public sealed class SocialTypesTests
{
    /// <summary>
    /// Ids without a code give an empty text. That includes 101, although signing in with it gives
    /// the device account.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "VK")]
    [InlineData(3, "OD")]
    [InlineData(4, "FB")]
    [InlineData(10, "YJ")]
    [InlineData(100, "AN")]
    [InlineData(101, "")]
    [InlineData(11, "")]
    [InlineData(-1, "")]
    public void Network_codes_by_id(int id, string code) => Assert.Equal(code, SocialNetworkType.GetNetworkStringID(id));

    [Theory]
    [InlineData("VK", 1)]
    [InlineData("vk", 0)]
    [InlineData("AN", 100)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("XX", 0)]
    public void Ids_by_code_are_case_sensitive(string? code, int id) => Assert.Equal(id, SocialNetworkType.GetIDByStringID(code));

    /// <summary>
    /// An unknown id is not kept for later inspection: the stored value becomes 0, the same as no
    /// network.
    /// </summary>
    [Theory]
    [InlineData(101, 0)]
    [InlineData(11, 0)]
    [InlineData(-1, 0)]
    [InlineData(100, 100)]
    [InlineData(4, 4)]
    public void Ids_outside_the_known_ones_are_stored_as_none(int given, int stored) => Assert.Equal(stored, new SocialNetworkType(given).id);

    /// <summary>
    /// Whole numbers of any width and digits in text count as ids, and other text as a
    /// case-sensitive code. Values too large for an int must be refused and not cut down:
    /// 2147483648 and ulong.MaxValue both give 0. Doubles, booleans and "1.0" are not read as ids,
    /// even where they look like 1.
    /// </summary>
    public static TheoryData<object?, int> LooseValues => new()
    {
        { 1, 1 },
        { 1L, 1 },
        { (short)3, 3 },
        { (sbyte)4, 4 },
        { (byte)4, 4 },
        { (ushort)100, 100 },
        { 3u, 3 },
        { 100UL, 100 },
        { 101, 0 },
        { -1L, 0 },
        { 11, 0 },
        { (long)int.MaxValue + 1, 0 },
        { ulong.MaxValue, 0 },
        { "OD", 3 },
        { "vk", 0 },
        { "1", 1 },
        { "100", 100 },
        { "-4", 0 },
        { "101", 0 },
        { "99999999999999999999", 0 },
        { "1.0", 0 },
        { "", 0 },
        { null, 0 },
        { 1.0, 0 },
        { true, 0 },
        { new SocialNetworkType(4), 4 },
    };

    [Theory]
    [MemberData(nameof(LooseValues))]
    public void Network_types_read_from_loose_values(object? value, int id)
    {
        Assert.Equal(id, new SocialNetworkType(value).id);
        // Starts from Facebook's id 4, so a refused value has to reset the type to 0 and cannot
        // simply leave the old id in place.
        var type = new SocialNetworkType(SocialNetworkType.FACEBOOK);
        type.setID(value);
        Assert.Equal(id, type.id);
    }

    [Fact]
    public void Equality_with_ids_texts_and_nulls()
    {
        // A null network type compares equal to the id 0, so callers can test for no network
        // without a null check first.
        SocialNetworkType? none = null;
        Assert.True(none == 0);
        Assert.False(none != 0);
        Assert.True(none != 4);
        Assert.True(new SocialNetworkType(4) == new SocialNetworkType(4));
        Assert.False(new SocialNetworkType(4) == none);
        // Compared with a text, the type is matched by its code, and the code of 0 is the empty
        // text.
        Assert.True(new SocialNetworkType(0).Equals(string.Empty));
        Assert.True(new SocialNetworkType(3).Equals("OD"));
    }

    /// <summary>
    /// The keys have an order: id wins over networkid, and network_type over nt. The network may be
    /// a code, a number or digits in text. With 57 under netid no network results, so the combined
    /// id is the bare 42 without a code in front.
    /// </summary>
    public static TheoryData<ExpandoObject, string, string> Records => new()
    {
        { new ExpandoObject { ["id"] = 42, ["networktype"] = "OD" }, "42", "OD42" },
        { new ExpandoObject { ["id"] = 42, ["networktype"] = 3 }, "42", "OD42" },
        { new ExpandoObject { ["id"] = 42, ["network_type"] = 1L }, "42", "VK42" },
        { new ExpandoObject { ["id"] = 42, ["nt"] = "4" }, "42", "FB42" },
        { new ExpandoObject { ["id"] = 42, ["netid"] = 57 }, "42", "42" },
        { new ExpandoObject { ["id"] = "a", ["networkid"] = "b", ["nt"] = "VK" }, "a", "VKa" },
        { new ExpandoObject { ["networkid"] = "b", ["network_type"] = "FB", ["nt"] = "VK" }, "b", "FBb" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Profiles_read_from_records(ExpandoObject record, string id, string combined)
    {
        var profile = SocialUserProfile.FromObject(record);
        Assert.Equal(id, profile.id);
        Assert.Equal(combined, profile.CombinedUserID);
    }

    [Fact]
    public void Anything_else_reads_as_an_empty_profile()
    {
        var profile = SocialUserProfile.FromObject(null);
        Assert.Equal(string.Empty, profile.id);
        Assert.Equal(0, profile.network_type.id);
        Assert.Equal(string.Empty, profile.CombinedUserID);
    }

    [Fact]
    public void A_profile_written_to_a_record_reads_back_equal()
    {
        var profile = new SocialUserProfile("77", "VK")
        {
            first_name = "Ivan",
            last_name = "Petrov",
            photo_small = "http://x/s.png",
            link = "http://vk/77",
            gender = 2,
            online = true,
        };
        var record = profile.ToObject();
        Assert.Equal("VK", record["networktype"]);
        // An unset picture is written as null but reads back as an empty text, as the last check
        // shows.
        Assert.Null(record["photo_big"]);
        var back = SocialUserProfile.FromObject(record);
        // Equality looks at the identity and not at the names, so it cannot prove that the other
        // fields survived; they are compared one by one below.
        Assert.Equal(profile, back);
        Assert.Equal(("Ivan", "Petrov", "http://x/s.png", string.Empty, 2, true, false), (back.first_name, back.last_name, back.photo_small, back.photo_big, back.gender, back.online, back.invitable));
    }

    /// <summary>
    /// The last blank divides the name, so "Jean Claude Van" keeps two words in the first name, and
    /// a tab counts as a blank. In " Solo" the only blank is at position 0, which does not split:
    /// the name stays whole, blank included, and the last name is empty.
    /// </summary>
    [Theory]
    [InlineData("The Racer", "The", "Racer")]
    [InlineData("Jean Claude Van", "Jean Claude", "Van")]
    [InlineData(" Solo", " Solo", "")]
    [InlineData("Tab\tName", "Tab", "Name")]
    [InlineData("", "", "")]
    public void Names_split_at_the_last_blank(string name, string first, string last)
    {
        var profile = new SocialUserProfile("1", "VK") { name = name };
        Assert.Equal((first, last), (profile.first_name, profile.last_name));
    }

    [Fact]
    public void Profiles_that_differ_only_by_name_are_equal_and_hash_alike()
    {
        var a = new SocialUserProfile("5", "FB") { first_name = "A" };
        var b = new SocialUserProfile("5", "FB") { first_name = "B" };
        Assert.Equal(a, b);
        // Equal profiles must hash alike, or sets and dictionaries would treat one person as two
        // after a change of name.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new SocialUserProfile("5", "VK"));
    }
}
