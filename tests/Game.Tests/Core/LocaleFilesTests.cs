using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace Game.Tests.Core;

/// <summary>
/// Every text key the game names, in its code or in its screens, is in both shipped languages:
/// a missing one shows the player its key, or an English text in the Russian game.
/// </summary>
public sealed partial class LocaleFilesTests : IDisposable
{
    private static readonly string[] Languages = ["en", "ru"];

    // literals of that shape that are not texts: the compiler's regular expressions read this setting
    private static readonly string[] NotTexts = ["REGEX_DEFAULT_MATCH_TIMEOUT"];

    private readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    // keys are upper case words joined by underscores; one of them starts with a Cyrillic Es
    [GeneratedRegex("^[A-ZС][A-Z0-9]*(_[A-Z0-9]+)+$")]
    private static partial Regex KeyShape();

    private static HashSet<string> Keys(string language)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "configs", "locale", language);
        var keys = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in new[] { "strings.properties", "login.properties" })
        {
            foreach (var line in File.ReadAllLines(Path.Combine(folder, file)))
            {
                var eq = line.IndexOf('=', StringComparison.Ordinal);
                if (eq > 0 && !line.StartsWith('#'))
                {
                    keys.Add(line[..eq].Trim());
                }
            }
        }

        return keys;
    }

    /// <summary>The text keys written in the game's code: its string literals of the keys' shape.</summary>
    private static SortedSet<string> KeysInCode()
    {
        using var stream = File.OpenRead(typeof(ListGUI).Assembly.Location);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        var found = new SortedSet<string>(StringComparer.Ordinal);
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            var text = metadata.GetUserString(handle);
            if (KeyShape().IsMatch(text) && !NotTexts.Contains(text))
            {
                found.Add(text);
            }
        }

        return found;
    }

    /// <summary>The keys of the locale labels of the screens, also those made up from a screen's name.</summary>
    private SortedSet<string> KeysOnScreens()
    {
        GarageScreens.Register();
        var root = UIRoot.Create();
        foreach (var path in new[] { GarageBars.BOTTOM, GarageBars.TOP_LEFT, GarageBars.TOP_RIGHT })
        {
            Templates.Instantiate(path, root.Transform);
        }

        foreach (var path in new[] { CarShopTemplates.LIST, CarShopTemplates.INFO, PartsShopTemplates.SHOP, TuningTemplates.UNDERHOOD, UserCarsTemplates.PANEL, UserCarsTemplates.WINDOW })
        {
            Templates.Instantiate(path, root.Transform);
        }

        ShopWindowTemplates.Build(root.Transform);
        Templates.Instantiate(UIPDATemplate.PATH, root.Transform);
        Templates.Instantiate(UINewsTemplate.PATH, root.Transform);
        foreach (var screen in new[] { GarageSceneType.Styling, GarageSceneType.Chat, GarageSceneType.Party })
        {
            Templates.Instantiate(GarageScreens.PLACEHOLDER + screen, root.Transform);
        }

        // the rewards: the slot machine, the windows of "Main" and the dialogs they open
        Templates.Instantiate(LotteryTemplates.LOTTERY, root.Transform);
        RewardWindows.Build(root.SceneObject);
        foreach (var path in new[] { AchievementReachedWindow.TEMPLATE_PATH, Velkor.QuestCompleteWindow.TEMPLATE_PATH, RateGameWindow.TEMPLATE_PATH, StarterPackWindow.TEMPLATE_PATH, BalanceIncreasedWindow.TEMPLATE_PATH })
        {
            Templates.Instantiate(path, root.Transform);
        }

        RaceChoiceTemplate.BuildSelector(root.SceneObject);
        RaceSceneBuilder.Build();
        mHost.Step();
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var label in EngineObject.FindObjectsOfType<LocaleLabel>(true))
        {
            found.Add(label.text);
        }

        return found;
    }

    [Fact]
    public void Every_key_of_the_code_and_the_screens_is_in_both_languages()
    {
        var named = KeysInCode();
        named.UnionWith(KeysOnScreens());
        Assert.Contains("BOTTOMPANEL_GARAGE", named);
        Assert.Contains("SLOTMACHINE_TITLE", named);
        foreach (var language in Languages)
        {
            var keys = Keys(language);
            var missing = named.Where(k => !keys.Contains(k)).ToArray();
            Assert.True(missing.Length == 0, $"missing from the {language} texts: {string.Join(", ", missing)}");
        }
    }

    [Fact]
    public void Both_languages_have_the_same_keys_and_a_name_for_every_bot()
    {
        var en = Keys("en");
        var ru = Keys("ru");
        Assert.Empty(en.Except(ru, StringComparer.OrdinalIgnoreCase));
        Assert.Empty(ru.Except(en, StringComparer.OrdinalIgnoreCase));
        foreach (var language in Languages)
        {
            LocaleManager.SetLocaleData(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "configs", "locale", language, "strings.properties")));
            var bots = LocaleManager.GetInt("BOTS_COUNT");
            Assert.True(bots > 0, language + " names no bots");
            for (var k = 0; k < bots; k++)
            {
                Assert.True(Keys(language).Contains("BOT_NAME_" + k), $"{language} has no name for bot {k}");
            }
        }
    }
}
