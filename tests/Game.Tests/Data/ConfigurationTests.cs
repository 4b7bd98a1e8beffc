/*
 * Tests the address builders of AppConfig and the level, time and name helpers of Global. The
 * builders put static settings together with ids, so the constructor sets known values, and single
 * tests then replace the setting they are about. Most builders answer a bad id with an empty
 * string instead of an exception, and callers have to expect that. The level tests check a curve
 * and its inverse against fixed numbers.
 */
using Velkor.Ravenbolt;

namespace Game.Tests.Data;

public sealed class ConfigurationTests
{
    /// <summary>
    /// xUnit runs this before each case, so a test may change the locale or an address without
    /// upsetting the next one.
    /// </summary>
    public ConfigurationTests()
    {
        AppConfig.ResourceServerAddress = "http://res.local/game";
        AppConfig.UploadServerAddress = "up.local";
        AppConfig.locale = "de";
        AppConfig.serverHost = "10.0.0.5";
        AppConfig.serverPort = 9001;
        Global.AntiCacheURLSuffix = "?v=7";
    }

    [Theory]
    [InlineData("example.com/x", "https://example.com/x/")]
    [InlineData("HTTP://Example.com/", "HTTP://Example.com/")]
    [InlineData("https://a.b/", "https://a.b/")]
    [InlineData("http://a.b", "http://a.b/")]
    [InlineData("", "https:///")]
    public void Addresses_get_a_trailing_slash_and_a_scheme_when_missing(string url, string expected)
    {
        Assert.Equal(expected, AppConfig.CheckURL(url));
        AppConfig.ClientServerAddress = url;
        Assert.Equal(expected, AppConfig.ClientPath);
    }

    /// <summary>
    /// Russian assets lie directly under the resource address, and other locales get a folder of
    /// their own. If the address already ends in /en, AssetsPath keeps that folder for both
    /// locales, while the voice path replaces it with de or drops it for ru.
    /// </summary>
    [Theory]
    [InlineData("http://r/base", "ru", "http://r/base/assets/", "http://r/base/assets/voice_tutorial_mobile/")]
    [InlineData("http://r/base", "de", "http://r/base/de/assets/", "http://r/base/de/assets/voice_tutorial_mobile/")]
    [InlineData("http://r/en", "de", "http://r/en//assets/", "http://r/de/assets/voice_tutorial_mobile/")]
    [InlineData("http://r/en", "ru", "http://r/en//assets/", "http://r/assets/voice_tutorial_mobile/")]
    public void Asset_folders_put_the_locale_between_resource_and_assets_unless_russian(string resource, string locale, string assets, string voices)
    {
        AppConfig.ResourceServerAddress = resource;
        AppConfig.locale = locale;

        Assert.Equal(assets, AppConfig.AssetsPath);
        Assert.Equal(voices, AppConfig.TutorialSoundsPath);
        Assert.Equal(assets + "photo_post/", AppConfig.GetMagazineBacksPath());
    }

    /// <summary>
    /// The view decides the ending: race is an swf and the others are png. Only side takes the _s3
    /// suffix here; race and shop_big ignore the same colour and small flag. Car 0 or an empty view
    /// gives no address.
    /// </summary>
    [Theory]
    [InlineData(5, "race", 3, true, "http://res.local/game//client/cars/5/race.swf")]
    [InlineData(5, "shop_big", 3, true, "http://res.local/game//client/cars/5/shop_big.png")]
    [InlineData(5, "side", 3, true, "http://res.local/game//client/cars/5/side_s3.png")]
    [InlineData(5, "side", -1, false, "http://res.local/game//client/cars/5/side.png")]
    [InlineData(0, "side", 3, false, "")]
    [InlineData(5, "", 3, false, "")]
    public void Car_picture_addresses(int car, string view, int color, bool small, string expected)
    {
        Assert.Equal(expected, AppConfig.GetCarSpritePath(car, view, color, small));
        Assert.Equal(expected, AppConfig.GetCarSpritePathNew(car, view, color, small));
    }

    /// <summary>
    /// The side and front names are chosen from the screen. CarShop has no name of its own, so its
    /// address ends at the underscore.
    /// </summary>
    [Theory]
    [InlineData(GarageSceneType.CarAngle, "http://res.local/game/client/Android/cars/4/garage_2_side")]
    [InlineData(GarageSceneType.Styling, "http://res.local/game/client/Android/cars/4/garage_2_side")]
    [InlineData(GarageSceneType.CarUnder, "http://res.local/game/client/Android/cars/4/garage_2_front")]
    [InlineData(GarageSceneType.CarShop, "http://res.local/game/client/Android/cars/4/garage_2_")]
    public void Garage_picture_addresses_name_the_side_by_screen(GarageSceneType view, string expected) =>
        Assert.Equal(expected, AppConfig.GetCarGarageSpritePathNew(4, view, 2));

    [Fact]
    public void Wheel_and_small_garage_addresses()
    {
        Assert.Equal("http://res.local/game//client/cars/4/side_w_s2.png", AppConfig.GetWheelsSpritePath(4, "side", 2, true));
        Assert.Equal(string.Empty, AppConfig.GetWheelsSpritePath(-1, "side", 2, true));
        Assert.Equal("http://res.local/game/client/Android/cars/4/small/close_s9", AppConfig.GetCarGarageSmallSpritePathNew(4, 9));
        Assert.Equal("http://res.local/game/client/Android/cars/4/garage_disks_w3", AppConfig.GetGarageDisksSpritePathNew(4, 3));
        Assert.Equal(string.Empty, AppConfig.GetGarageDisksSpritePathNew(0, 3));
        Assert.Equal(string.Empty, AppConfig.GetCarGarageSpritePathNew(0, GarageSceneType.CarFront, 1));
    }

    /// <summary>
    /// The folder is the user id divided by 10000 without remainder: 123456 gives 12 and 9999 gives
    /// 0. Ids that are zero, negative, not a number or too large, such as 4294967296 (2 to the
    /// power 32), give an empty address.
    /// </summary>
    [Theory]
    [InlineData("123456", "https://up.local/upload/custom/12/123456_3_2.png?v=7")]
    [InlineData("9999", "https://up.local/upload/custom/0/9999_3_2.png?v=7")]
    [InlineData("0", "")]
    [InlineData("", "")]
    [InlineData("-5", "")]
    [InlineData("12a", "")]
    [InlineData("4294967296", "")]
    public void Vinyl_image_addresses_are_foldered_by_ten_thousands(string user, string expected) =>
        Assert.Equal(expected, AppConfig.GetVinylImagePath(user, 3, 2));

    [Fact]
    public void Upload_and_delete_addresses_carry_the_ids_the_key_and_the_game_server()
    {
        // The host and port come from the constructor's settings, and up.local gains the https
        // scheme it lacks.
        const string Base = "https://up.local/upload/index.n?id=1&id2=2&n=3&key=k9&h=10.0.0.5&p=9001";
        Assert.Equal(Base + "&r=1", AppConfig.GetDrawingImageUploadPath(1, 2, 3, "k9", true));
        Assert.Equal(Base, AppConfig.GetDrawingImageUploadPath(1, 2, 3, "k9", false));
        Assert.Equal(Base + "&a=delete", AppConfig.GetDeleteImagePath(1, 2, 3, "k9"));
        Assert.Equal(string.Empty, AppConfig.GetDrawingImageUploadPath(0, 2, 3, "k", true));
        Assert.Equal(string.Empty, AppConfig.GetDeleteImagePath(1, 2, -1, "k"));

        // a key cannot smuggle parameters of its own into the address
        Assert.EndsWith("&key=a%26r%3D1&h=10.0.0.5&p=9001", AppConfig.GetDrawingImageUploadPath(1, 2, 3, "a&r=1", false), StringComparison.Ordinal);
    }

    /// <summary>
    /// A limit is the rating at which a level starts. Levels 1 and 2 share 3700, and levels of zero
    /// or below give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 3700)]
    [InlineData(2, 3700)]
    [InlineData(3, 4976)]
    [InlineData(4, 6546)]
    [InlineData(5, 8447)]
    [InlineData(10, 24432)]
    [InlineData(20, 108813)]
    [InlineData(50, 1390963)]
    [InlineData(100, 12871612)]
    [InlineData(150, 50887447)]
    [InlineData(198, 133202227)]
    [InlineData(199, 135565845)]
    public void The_level_curve_matches_its_table(int level, int limit) =>
        Assert.Equal(limit, Global.CalculateUserLevelLimit(level));

    /// <summary>
    /// A rating has to exceed a level's limit to reach it: 3700 is still level 1 and 3701 is level
    /// 2, just as 4976, the limit of level 3, is still level 2. Ratings beyond the last limit stay
    /// at 199.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(3700, 1)]
    [InlineData(3701, 2)]
    [InlineData(4976, 2)]
    [InlineData(4977, 3)]
    [InlineData(135565845, 198)]
    [InlineData(135565846, 199)]
    [InlineData(2e9, 199)]
    public void The_level_of_a_rating_is_at_least_one_and_tops_out_at_the_last_level(double rating, int level) =>
        Assert.Equal(level, Global.CalculateUserLevel(rating));

    /// <summary>
    /// Hours are counted on past a day, so 90000 seconds reads 25:00:00, and 3725 is 1 hour, 2
    /// minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(90000, "25:00:00")]
    [InlineData(0, "00:00:00")]
    public void Time_texts_do_not_wrap_hours(int seconds, string text) => Assert.Equal(text, Global.TimeToString(seconds));

    [Fact]
    public void Names_are_transliterated_except_in_russian()
    {
        // The locale is "de" here, set by the constructor, so the name is written in Latin
        // letters.
        Assert.Equal("Ivan", Global.PrepareName("Иван"));
        AppConfig.locale = "ru";
        Assert.Equal("Иван", Global.PrepareName("Иван"));
        // The "N" format would normally add decimals; MoneyFormatter has to turn them off and
        // group with commas.
        Assert.Equal("1,234,567", 1234567.ToString("N", Global.MoneyFormatter));
    }
}
