/*
 * Fills one quest card from a DC_Quest and counts its remaining time down. SetData splits the
 * note, writes the prizes, then rebuilds the task rows from prefQuestTask under rootList. The
 * timer runs apart from that: SetData only hides its label, and Update shows it again on the next
 * frame while timer is above zero. The card does not set timer itself, so whoever fills the card
 * supplies it.
 */
using Engine;

/// <summary>A quest card of the phone: the note, the money prizes, the task rows and, for the daily quest, the time left.</summary>
public class UIPDAQuest : Behaviour
{
    public const string NOTE_SEPARATOR = "\\n";

    public UIPDAQuestTask? prefQuestTask;
    public SceneObject? rootList;
    public UILabel? labelNote;
    public UILabel? labelPrizeRUR;
    public UILabel? labelPrizeEUR;
    public UILabel? labelTimer;
    public float timer;

    /// <summary>The pieces of a note written with the two characters "\n" between them; empty pieces dropped.</summary>
    public static string[] NotePieces(string? note) =>
        string.IsNullOrEmpty(note) ? [] : note.Split(NOTE_SEPARATOR, StringSplitOptions.RemoveEmptyEntries);

    public void SetData(DC_Quest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        var pieces = NotePieces(quest.note);
        if (labelNote is not null)
        {
            labelNote.Text = (pieces.Length > 0 ? pieces[0] : string.Empty).Trim();
        }

        // Both prizes are cleared first, so a refilled card does not keep an old amount. If two
        // results name the same currency, the later one overwrites the earlier.
        Prize(labelPrizeRUR, null);
        Prize(labelPrizeEUR, null);
        foreach (var result in quest.results ?? [])
        {
            if (result.type != "attr")
            {
                continue;
            }

            if (result.name == "moneyRU")
            {
                Prize(labelPrizeRUR, TextUtil.GetRUR(result.value));
            }
            else if (result.name == "moneyEU")
            {
                Prize(labelPrizeEUR, TextUtil.GetEUR(result.value));
            }
        }

        labelTimer?.SceneObject.SetActive(false);
        if (rootList is null)
        {
            return;
        }

        // Old rows go before new ones are added, otherwise a second SetData would append to the
        // first quest's tasks.
        Lib.RemoveObjects(rootList.Transform);
        if (prefQuestTask is not null)
        {
            foreach (var task in quest.vars ?? [])
            {
                // the answer's record stays as it came: a later rebuild reads it again
                var shown = string.IsNullOrEmpty(task.name) && pieces.Length > 1
                    ? new DC_QuestTask { type = task.type, name = pieces[1], stringID = task.stringID, value = task.value, maxValue = task.maxValue, condValue = task.condValue }
                    : task;
                Lib.AddObject(prefQuestTask, rootList.Transform, true)?.SetData(shown);
            }
        }

        if (rootList.GetComponent<UIGrid>() is { } grid)
        {
            grid.Enabled = true;
            grid.Reposition();
        }
    }

    protected override void Update()
    {
        if (timer <= 0f)
        {
            return;
        }

        timer -= Time.DeltaTime;
        if (labelTimer is not null)
        {
            labelTimer.SceneObject.SetActive(true);
            labelTimer.Text = Lib.FloatToTime(timer);
        }
    }

    /// <summary>
    /// A null text hides the label, while an empty string would leave it active.
    /// </summary>
    private static void Prize(UILabel? label, string? text)
    {
        if (label is null)
        {
            return;
        }

        label.Text = text ?? string.Empty;
        label.SceneObject.SetActive(text is not null);
    }
}
