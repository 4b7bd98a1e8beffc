/*
 * Runs the configuration load against local servers and checks what it leaves behind in
 * ServerParams, AppConfig, Global and LocaleManager. Whole loads go through the Load helper, which
 * pumps frames until the callback arrives; the parsing tests call parseGameConfig and
 * ReadGameConfig directly and need no server. The loader's results are static, so each loading
 * test starts the servers and sets the language, timeouts and retry limits first, then loads, and
 * only then reads the results.
 */
using Engine;
using ravenbolt;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Signin;

public sealed class ConfigsLoaderTests : SigninFixture
{
    /// <summary>
    /// Gives the callback's answer once it has come. The five extra frames after it let a second
    /// callback show itself, so a loader that answers twice fails on the count.
    /// </summary>
    private bool? Load()
    {
        bool? result = null;
        var calls = 0;
        ConfigsLoader.Load(ok =>
        {
            calls++;
            result = ok;
        });
        Assert.True(Pump(() => result.HasValue, 60), "the configuration load never called back");
        Host.Step(5);
        Assert.Equal(1, calls);
        return result;
    }

    /// <summary>
    /// The first value is the chosen language, the second the texts it ends up with: "de" stays the
    /// locale but gets the "en" texts.
    /// </summary>
    [Theory]
    [InlineData("ru", "ru")]
    [InlineData("en", "en")]
    [InlineData("de", "en")]
    public void The_content_server_gives_the_configuration_the_local_game_server_and_the_texts(string language, string texts)
    {
        var servers = StartServers();
        UILoginLocalization.localization = language;
        // Starts from a longer code, such as "de_XX", so that the later check for "de" proves the
        // load wrote the locale itself.
        MainApp.locale = language + "_XX";
        Assert.True(Load());

        var p = ConfigsLoader.ServerParams!;
        Assert.Equal(("127.0.0.1", servers.Game.GameEndPoint.Port), (p.Host, p.Port));
        Assert.Equal(language, p.Locale);
        Assert.Equal(language, MainApp.locale);
        Assert.Equal(texts, LocaleManager.GetString("STRINGS_LOADED_LOCALE"));
        Assert.True(ConfigsLoader.mMainLoadedFromWeb && ConfigsLoader.mServersListLoadedFromWeb && ConfigsLoader.mLocalizationLoadedFromWeb);
        Assert.Equal(servers.Content.BaseUrl + "/rb2/", AppConfig.ResourceServerAddress);
        // The path holds "en" in all three cases, so the client address does not follow the chosen
        // language.
        Assert.Equal(servers.Content.BaseUrl + "/rb2/en/client/", AppConfig.ClientServerAddress);
        Assert.Equal((180, 3, "racecar"), (AppConfig.ADS_RACE_EXIT_SHOW_PERIOD, AppConfig.ADS_RACE_EXIT_RACES_COUNT, AppConfig.RaceCarBundleName));
        Assert.Equal("postimages", Global.postImagesConfig?.Name);
        Assert.True(LogHas("[ConfigsLoader GameConfig] strings loaded"));
    }

    [Fact]
    public void With_the_content_server_down_the_packaged_copies_are_used()
    {
        var servers = StartServers();
        servers.Content.Unavailable = true;
        // The exact request count below holds only if no try is cut short by the timeout.
        Game.SigninSettings.DownloadTimeoutSeconds = 60f;
        UILoginLocalization.localization = "ru";
        Assert.True(Load());

        var p = ConfigsLoader.ServerParams!;
        // These addresses come from the packaged server list, which names an IPv4 and an IPv6
        // endpoint.
        Assert.Equal(("127.0.0.1", 7700, "::1", 7701), (p.Host, p.Port, p.Host6, p.Port6));
        Assert.False(ConfigsLoader.mMainLoadedFromWeb || ConfigsLoader.mServersListLoadedFromWeb || ConfigsLoader.mLocalizationLoadedFromWeb);
        Assert.Equal("ru", LocaleManager.GetString("STRINGS_LOADED_LOCALE"));
        Assert.True(servers.Content.RequestCount("/rb2/game_mobile.config") == 3, "three tries on the web before the packaged copy");
    }

    [Fact]
    public void A_configuration_that_never_parses_is_given_up_after_capped_retries()
    {
        var servers = StartServers();
        servers.Content.BrokenConfig = true;
        // Counts requests: a download timing out on a loaded machine would be asked again.
        Game.SigninSettings.DownloadTimeoutSeconds = 60f;
        // Three attempts with a short delay keep the retries countable and quick; the load then
        // answers false instead of asking on.
        GameState.Current.ConfigsLoader.MaxConfigAttempts = 3;
        GameState.Current.ConfigsLoader.ConfigRetryDelaySeconds = 0.1f;
        Assert.False(Load());
        Assert.Equal(3, servers.Content.RequestCount("/rb2/game_mobile.config"));
        Assert.True(LogHas("[ConfigsLoader parseGameConfig from string error]"));
    }

    [Fact]
    public void A_configuration_lacking_a_required_element_reads_as_none()
    {
        // Reading has two stages: this text parses, as its root is "game", but ReadGameConfig
        // finds required elements such as the resource server missing and gives null.
        var game = ConfigsLoader.parseGameConfig("<game><server><host>h</host><port>1</port></server><host>x</host></game>");
        Assert.NotNull(game);
        Assert.Null(ConfigsLoader.ReadGameConfig(game!));
        Assert.Null(ConfigsLoader.parseGameConfig("<other/>"));
        // A document type with an external entity yields null, not a game element holding the
        // entity's text.
        Assert.Null(ConfigsLoader.parseGameConfig("<!DOCTYPE game [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><game>&x;</game>"));
    }

    [Fact]
    public void Without_a_server_list_the_configured_server_is_used_and_the_bundle_defaults()
    {
        // The blanks around host, port and period are there to be trimmed, and the bundle name has
        // an ios entry only.
        var game = ConfigsLoader.parseGameConfig("""
            <game><server><host> h.example </host><port> 7 </port></server>
            <resourceserver><address>r</address></resourceserver><uploadserver><address>u</address></uploadserver>
            <ads><race_exit_show_ad><period> 5 </period><races_count>2</races_count></race_exit_show_ad></ads>
            <racecarbundlename><ios>only_ios</ios></racecarbundlename><host>http://t/</host></game>
            """)!;
        var values = ConfigsLoader.ReadGameConfig(game)!;
        Assert.Equal(("h.example", 7, string.Empty, "racecar", 5, "http://t"), (values.ServerHost, values.ServerPort, values.ServerListUrl, values.RaceCarBundleName, values.AdsRaceExitShowPeriod, values.LocaleHost));
    }
}
