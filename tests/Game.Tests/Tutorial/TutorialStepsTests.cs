/*
 * Checks TutorialSteps.Find as a plain lookup, from a tutorial's name and an asked step to the row
 * to show, with no host or scene. One theory pins each valid step, another the names and numbers
 * that give null. The last test walks the same table through TutorialSteps.Names and compares it
 * with the locale files and the voice lines, relying on that null to end each walk.
 */
using Velkor.Ravenbolt;
using static Velkor.Ravenbolt.TutorialArrowPlace;
using static Velkor.Ravenbolt.TutorialPanelSide;

namespace Game.Tests.Tutorial;

/// <summary>The step table of every screen's tutorial: what each asked step shows, where, and what is stored as next.</summary>
public sealed class TutorialStepsTests
{
    /// <summary>
    /// Columns follow the theory's parameters. Asked number and row index differ only for garage 2,
    /// which lands on row 3 and so stores 4. A row with no text is an arrow alone, and its side is
    /// None.
    /// </summary>
    public static TheoryData<string, int, int, string?, TutorialArrowPlace?, TutorialPanelSide, int> Rows => new()
    {
        { "garage", 0, 0, "TUTORIAL_GARAGE_MSG_HI", null, Left, 1 },
        { "garage", 1, 1, null, RaceButton, None, 2 },
        { "garage", 2, 3, "TUTORIAL_GADGET_MSG", TutorialArrowPlace.Gadgets, Left, 4 },
        { "garage", 3, 3, "TUTORIAL_GADGET_MSG", TutorialArrowPlace.Gadgets, Left, 4 },
        { "garage", 4, 4, "TUTORIAL_FRIENDSLIST_MSG", Friendslist, Right, 5 },
        { "garage", 5, 5, "TUTORIAL_BOTTOM_PANEL_MSG", BottomPanel, Right, 6 },
        { "garage", 6, 6, "TUTORIAL_UNDERHOOD_MSG_HI", null, Left, 7 },
        { "garage", 7, 7, null, Underhood, None, 8 },
        { "carshop", 0, 0, "TUTORIAL_MSG_HI_RACER", null, Left, 1 },
        { "carshop", 1, 1, "TUTORIAL_MSG_PA", TopPanel, Left, 2 },
        { "carshop", 2, 2, "TUTORIAL_MSG_BUY_CAR", null, Left, 3 },
        { "carshop", 3, 3, null, Carshop, None, 4 },
        { "carshop", 4, 4, "TUTORIAL_MSG_CARSHOP", null, Left, 5 },
        { "friendgarage", 0, 0, "TUTORIAL_GARAGE_FRIEND_MSG_HI", null, Right, 1 },
        { "friendgarage", 1, 1, null, Underhood, None, 2 },
        { "underhood", 0, 0, "TUTORIAL_UNDERHOOD_MSG", null, Right, 1 },
        { "underhoodfriend", 0, 0, "TUTORIAL_UNDERHOOD_FRIEND_MSG", null, Right, 1 },
        { "shop", 0, 0, "TUTORIAL_SHOP_MSG", null, Left, 1 },
        { "visualshop", 0, 0, "TUTORIAL_VISUALSHOP_MSG", null, Right, 1 },
        { "chat", 0, 0, "TUTORIAL_CHAT_MSG", null, Left, 1 },
        { "party", 0, 0, "TUTORIAL_PARTY_MSG", null, Left, 1 },
        { "slotmachine", 0, 0, "TUTORIAL_SLOTMACHINE_MSG", null, Right, 1 },
        { "phone", 0, 0, "TUTORIAL_PHONE_MSG", null, Right, 1 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_asked_step_shows_its_row(string name, int asked, int index, string? text, TutorialArrowPlace? arrow, TutorialPanelSide panel, int next)
    {
        var step = TutorialSteps.Find(name, asked);
        // A null from Find fails here, so the step below is used only when there is one.
        Assert.Equal(new TutorialStep(index, text, arrow, panel, next), step);

        // what is stored always points past the row shown, so a run never goes backwards
        Assert.Equal(index + 1, step!.next);
    }

    /// <summary>
    /// The first five rows ask for exactly the number the tutorial's last row stores as next, which
    /// is how a finished tutorial stays quiet.
    /// </summary>
    [Theory]
    [InlineData("garage", 8)]
    [InlineData("carshop", 5)]
    [InlineData("friendgarage", 2)]
    [InlineData("underhood", 1)]
    [InlineData("phone", 1)]
    [InlineData("chat", 40)]
    [InlineData("garage", -1)]
    [InlineData("nosuchscreen", 0)]
    [InlineData("", 0)]
    public void A_tutorial_past_its_last_step_or_unknown_shows_nothing(string name, int asked) => Assert.Null(TutorialSteps.Find(name, asked));

    [Fact]
    public void Every_note_has_its_text_in_both_languages_and_its_voice_line_on_the_content_server()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "configs", "locale");
        var content = new LocalServer.Content.ContentFiles();
        foreach (var language in new[] { "en", "ru" })
        {
            // Lines without an equals sign go first, since the slice would throw on an index of
            // -1. Keys are not trimmed, so a space before the sign would make the lookup fail.
            var keys = File.ReadAllLines(Path.Combine(folder, language, "strings.properties")).Where(l => l.Contains('=', StringComparison.Ordinal))
                .Select(l => l[..l.IndexOf('=', StringComparison.Ordinal)]).ToHashSet(StringComparer.Ordinal);
            foreach (var name in TutorialSteps.Names)
            {
                // Garage 2 and 3 both give row 3, so that note is checked twice.
                for (var asked = 0; TutorialSteps.Find(name, asked) is { } step; asked++)
                {
                    // An arrow alone has neither text nor voice line to look for.
                    if (step.text is null)
                    {
                        continue;
                    }

                    Assert.True(keys.Contains(step.text), language + " has no text for " + step.text);

                    // the address the game asks: the locale folder, then the file named by the row's index
                    var locale = language == "ru" ? string.Empty : language + "/";
                    // Asking garage 2 in English gives
                    // en/assets/voice_tutorial_mobile/garage3.mp3: the index names the file, not
                    // the asked number.
                    var voice = content.Get(locale + "assets/voice_tutorial_mobile/" + name + step.index + ".mp3");
                    Assert.True(voice is { ContentType: "audio/mpeg" }, language + " has no voice line " + name + step.index);
                    // The content type alone would pass a broken file, so the bytes are decoded
                    // too.
                    Assert.NotNull(Engine.AudioClip.Decode(name, voice!.Bytes));
                }
            }
        }
    }
}
