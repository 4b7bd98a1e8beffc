/*
 * Tests the path from a locale table to the text on a label. LocaleManager.SetLocaleData parses a
 * table, GetString and GetInt look keys up in it, and LocaleLabel writes the result into the text
 * widget on its own scene object, at start and again when a new table arrives. BuiltInLocalization
 * is tested apart, since it picks from its own list by device language and needs no table. xUnit
 * builds a new instance, and so a new HeadlessHost, for each case, and several checks rely on
 * starting with no table and no labels.
 */
using Engine;
using Velkor.Utils;

namespace Game.Tests.Core;

public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// Chosen for its edge cases: mixed case, spaces round the equals sign, a number with a
    /// trailing letter, and a key under a section header, which lookups do not find. The first
    /// letter of the CHAMPIONSHIP key is the Cyrillic one, so the all-Latin spelling must miss.
    /// Retyping that key in Latin letters would break the test.
    /// </summary>
    private const string Texts = "MONEY_RUR=rub\nBtn_Buy = Buy\nLEVEL=12\nBAD_NUMBER=12a\nСHAMPIONSHIP_DISTANCE_LONG=1600 m\n[Other]\nHIDDEN=no\n";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("MONEY_RUR", "rub")]
    [InlineData("money_rur", "rub")]
    [InlineData("BTN_BUY", "Buy")]
    [InlineData("MISSING_KEY", "MISSING_KEY")]
    [InlineData("HIDDEN", "HIDDEN")]
    [InlineData("СHAMPIONSHIP_DISTANCE_LONG", "1600 m")]
    [InlineData("CHAMPIONSHIP_DISTANCE_LONG", "CHAMPIONSHIP_DISTANCE_LONG")]
    [InlineData("", "")]
    public void GetString_finds_keys_in_any_case_and_falls_back_to_the_key(string key, string expected)
    {
        LocaleManager.SetLocaleData(Texts);
        Assert.Equal(expected, LocaleManager.GetString(key));
    }

    [Theory]
    [InlineData("LEVEL", 12)]
    [InlineData("level", 12)]
    [InlineData("BAD_NUMBER", 0)]
    [InlineData("MONEY_RUR", 0)]
    [InlineData("12", 0)]
    [InlineData("MISSING", 0)]
    public void GetInt_reads_a_number_or_gives_zero(string key, int expected)
    {
        // Checked before the table is loaded: a lookup with no table must give zero, which also
        // shows that no table was carried over from another case.
        Assert.Equal(0, LocaleManager.GetInt("LEVEL"));
        LocaleManager.SetLocaleData(Texts);
        // The key "12" is not in the table and must give 0. GetString would hand back the key
        // itself, so GetInt must not parse that fallback as a number.
        Assert.Equal(expected, LocaleManager.GetInt(key));
    }

    [Fact]
    public void Before_any_table_every_lookup_gives_its_key()
    {
        Assert.Equal("MONEY_RUR", LocaleManager.GetString("MONEY_RUR"));
        Assert.Equal(string.Empty, LocaleManager.GetString(null));
    }

    /// <summary>
    /// The key is set after AddComponent and read only when the label starts, so callers must run
    /// host.Step before they expect the designed text to change.
    /// </summary>
    private static (LocaleLabel Locale, TestLabel Label) MakeLabel(string key, string designed, bool ignoreMissing = false)
    {
        var obj = new SceneObject("Label " + key);
        var label = obj.AddComponent<TestLabel>();
        label.Text = designed;
        var locale = obj.AddComponent<LocaleLabel>();
        locale.text = key;
        locale.ignoreMissingStrings = ignoreMissing;
        return (locale, label);
    }

    [Fact]
    public void Labels_show_their_text_when_they_start_and_again_for_a_new_table()
    {
        var (_, buy) = MakeLabel("BTN_BUY", "designed");
        var (_, missing) = MakeLabel("NOT_YET", "designed");
        var (_, kept) = MakeLabel("NOT_YET", "designed", ignoreMissing: true);
        host.Step();
        // With no table the labels show their own keys, except the one with ignoreMissingStrings,
        // which leaves the designed text alone.
        Assert.Equal(["BTN_BUY", "NOT_YET", "designed"], new[] { buy.Text, missing.Text, kept.Text });

        LocaleManager.SetLocaleData(Texts);
        Assert.Equal(["Buy", "NOT_YET", "designed"], new[] { buy.Text, missing.Text, kept.Text });

        // No step runs after this call, so the labels must be rewritten during SetLocaleData
        // itself. NOT_YET now exists, so the label that kept its designed text takes the
        // translation too.
        LocaleManager.SetLocaleData("btn_buy=Kaufen\nNOT_YET=Jetzt");
        Assert.Equal(["Kaufen", "Jetzt", "Jetzt"], new[] { buy.Text, missing.Text, kept.Text });
    }

    [Fact]
    public void A_disabled_label_keeps_its_text_until_forced_and_a_destroyed_one_is_forgotten()
    {
        var (locale, label) = MakeLabel("BTN_BUY", "designed");
        var (gone, _) = MakeLabel("MONEY_RUR", "designed");
        host.Step();
        locale.Enabled = false;
        EngineObject.Destroy(gone.SceneObject);
        // The step lets the destruction take effect before Instances is checked. The disabled
        // label still holds the BTN_BUY written by the first step.
        host.Step();

        LocaleManager.SetLocaleData(Texts);
        Assert.Equal("BTN_BUY", label.Text);
        Assert.DoesNotContain(gone, LocaleLabel.Instances);

        // Passing true writes the text even though the component is disabled.
        locale.SetText(true);
        Assert.Equal("Buy", label.Text);
    }

    [Fact]
    public void A_label_without_a_text_widget_does_nothing()
    {
        var locale = new SceneObject("bare").AddComponent<LocaleLabel>();
        locale.text = "BTN_BUY";
        host.Step();
        LocaleManager.SetLocaleData(Texts);
        locale.SetText(true);
        // Without a widget the label still registers itself. Single also fails if labels of an
        // earlier test were left in Instances.
        Assert.Single(LocaleLabel.Instances);
    }

    [Fact]
    public void A_locale_label_writes_into_the_ui_label_beside_it_and_rewrites_it_for_each_new_table()
    {
        var obj = new SceneObject("Buy button label");
        var label = obj.AddComponent<UILabel>();
        label.Text = "designed";
        obj.AddComponent<LocaleLabel>().text = "BTN_BUY";
        var kept = new SceneObject("Kept").AddComponent<UILabel>();
        kept.Text = "designed";
        var keeper = kept.SceneObject.AddComponent<LocaleLabel>();
        keeper.text = "NOT_YET";
        keeper.ignoreMissingStrings = true;

        LocaleManager.SetLocaleData(Texts);
        // Here the table is loaded before the first step, so the labels go straight from the
        // designed text to the translation.
        host.Step();
        Assert.Equal(["Buy", "designed"], new[] { label.Text, kept.Text });

        // a new language's table replaces the texts on the labels already shown
        LocaleManager.SetLocaleData("BTN_BUY=Kaufen\nnot_yet=Jetzt");
        Assert.Equal(["Kaufen", "Jetzt"], new[] { label.Text, kept.Text });
    }

    [Fact]
    public void Built_in_texts_reach_a_ui_label()
    {
        GameState.Current.BuiltInLocalization.DeviceLanguage = () => SystemLanguage.Russian;
        var obj = new SceneObject("Built in");
        // The object stays inactive while it is put together, because BuiltInLocalization writes
        // its text on activation, without a step. The texts and the device language must be in
        // place by then.
        obj.SetActive(false);
        var label = obj.AddComponent<UILabel>();
        obj.AddComponent<BuiltInLocalization>().texts =
        [
            new LocalePair { locale = SystemLanguage.English, text = "Hello" },
            new LocalePair { locale = SystemLanguage.Russian, text = "Привет" },
        ];
        obj.SetActive(true);
        Assert.Equal("Привет", label.Text);
    }

    /// <summary>
    /// English matches its first entry, "Hello", while German has no entry and falls back to the
    /// last English one, "Hello again". The doubled English entry is there to tell the two rules
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, "Привет")]
    [InlineData(SystemLanguage.German, "Hello again")]
    [InlineData(SystemLanguage.English, "Hello")]
    public void Built_in_texts_follow_the_device_language_with_the_last_english_one_as_fallback(SystemLanguage language, string expected)
    {
        GameState.Current.BuiltInLocalization.DeviceLanguage = () => language;
        var obj = new SceneObject("Built in");
        obj.SetActive(false);
        var label = obj.AddComponent<TestLabel>();
        var builtIn = obj.AddComponent<BuiltInLocalization>();
        builtIn.texts =
        [
            new LocalePair { locale = SystemLanguage.English, text = "Hello" },
            new LocalePair { locale = SystemLanguage.Russian, text = "Привет" },
            new LocalePair { locale = SystemLanguage.English, text = "Hello again" },
        ];
        obj.SetActive(true);
        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// A bare widget that only stores its text, so these tests depend on ITextLabel and not on how
    /// UILabel behaves.
    /// </summary>
    public sealed class TestLabel : Component, ITextLabel
    {
        public string Text { get; set; } = string.Empty;
    }
}
