/*
 * Checks the text rules of quest cards without opening the phone. ProgressText and NotePieces are
 * called directly, while the done mark is tested on a row built by hand with just the objects it
 * switches.
 */
using Velkor.Utils;

namespace Game.Tests.Phone;

/// <summary>The texts of quest cards: the note's pieces and a task row's progress with its condition value.</summary>
public sealed class QuestTextTests : IDisposable
{
    private readonly Engine.HeadlessHost mHost = new();

    /// <summary>
    /// The key ends in the condition value, so a casino task with value 3 reads "three spins". The
    /// host's field initialiser has run by then.
    /// </summary>
    public QuestTextTests() => LocaleManager.SetLocaleData("QUEST_CASINO_REWARD_3=three spins");

    public void Dispose() => mHost.Dispose();

    private static DC_QuestTask Task(string name, int max, float cond, string stringID = "race.count") =>
        new() { type = "var", name = name, stringID = stringID, maxValue = max, condValue = cond };

    /// <summary>
    /// For finishSpeed, "en" divides by 1.609344: 100 becomes 62.14, and 160.9344 becomes 100.00,
    /// while "ru" keeps 100. Elsewhere a whole number has no decimals and 9.5 reads 9.50. A
    /// condition of 0 leaves the placeholder standing.
    /// </summary>
    [Theory]
    [InlineData("Finish at %value% km/h", "race.finishSpeed", 100f, "en", "Finish at 62.14 km/h 0/1")]
    [InlineData("Finish at %value% km/h", "race.finishSpeed", 100f, "ru", "Finish at 100 km/h 0/1")]
    [InlineData("Finish at %value% km/h", "race.finishSpeed", 160.9344f, "en", "Finish at 100.00 km/h 0/1")]
    [InlineData("Win %value% races", "race.win", 3f, "en", "Win 3 races 0/1")]
    [InlineData("Time %value% s", "race.time", 9.5f, "en", "Time 9.50 s 0/1")]
    [InlineData("Spin for %value_casino%", "gamble.spin", 3f, "en", "Spin for three spins 0/1")]
    [InlineData("Drive %value% races", "race.count", 0f, "en", "Drive %value% races 0/1")]
    public void A_task_row_writes_its_condition_value_in_place(string name, string stringID, float cond, string locale, string text)
    {
        Assert.Equal(text, UIPDAQuestTask.ProgressText(Task(name, 1, cond, stringID), 0, locale));
    }

    /// <summary>
    /// The separator is the two written characters, so a real line break stays inside its piece;
    /// null gives an empty result, not an error.
    /// </summary>
    [Theory]
    [InlineData("Warm up\\nDrive your first races", new[] { "Warm up", "Drive your first races" })]
    [InlineData("\\nOnly the task\\n\\n", new[] { "Only the task" })]
    [InlineData("One line\nwith a real break", new[] { "One line\nwith a real break" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void A_note_splits_at_the_written_backslash_n_and_drops_empty_pieces(string? note, string[] pieces)
    {
        Assert.Equal(pieces, UIPDAQuest.NotePieces(note));
    }

    /// <summary>
    /// Reaching the goal is enough and passing it still counts, so 7 of 5 is done.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(7, 5, true)]
    [InlineData(4, 5, false)]
    public void The_done_mark_shows_once_the_value_reaches_the_goal(int value, int max, bool done)
    {
        var row = new Engine.SceneObject("Task").AddComponent<UIPDAQuestTask>();
        row.done = new Engine.SceneObject("Done");
        row.btnCheck = new Engine.SceneObject("Check").AddComponent<Engine.UIButton>();
        var task = Task("Races", max, 0f);
        task.value = value;
        row.SetData(task);
        Assert.Equal((done, false), (row.done.ActiveSelf, row.btnCheck.SceneObject.ActiveSelf));

        // A list is not a number and so counts as not done. The same row is reused, so a mark set
        // by the first call must be taken off again.
        task.value = new List<object?> { 1 };
        row.SetData(task);
        Assert.Equal((false, false), (row.done.ActiveSelf, row.btnCheck.SceneObject.ActiveSelf));
    }
}
