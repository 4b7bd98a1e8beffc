/*
 * Opens the quest dialog, fills it from the quest record and may post to the wall when it closes.
 * Show keeps the record and the result of WallPostRule.Open in the current game's state, then
 * writes the name and reward into labels found by name. OnButtonCloseClick reads both values back
 * from that state, so it works with the record of the latest Show.
 */
using Engine;
using Velkor.Social;
using Velkor.Utils;

namespace Velkor;

/// <summary>Congratulates the player on a completed quest with its money reward, and may post it to the player's wall.</summary>
public class QuestCompleteWindow : GameEvent
{
    public const string TEMPLATE_PATH = "UI/_Panels/QuestCompleteWindow";

    public UIToggle? toggleShare;
    public SceneObject? checkerBlock;

    public static bool mCanPost { get => State.mCanPost; set => State.mCanPost = value; }

    public static ExpandoObject? mQuestData { get => State.mQuestData; set => State.mQuestData = value; }

    public static QuestCompleteWindow? Show(ExpandoObject? data)
    {
        // Stored before the dialog is opened, so the record is replaced even when no window
        // results and null is returned.
        mQuestData = data;
        if (UIDialogWindow.Show(TEMPLATE_PATH, false) is not { } copy || copy.GetComponent<QuestCompleteWindow>() is not { } window)
        {
            return null;
        }

        mCanPost = WallPostRule.Open(window.checkerBlock, window.toggleShare);
        // Without a record the window still opens, with the template's texts left as they are.
        if (data is null)
        {
            return window;
        }

        // Labels are searched under the dialog's panel, or under the whole copy when no panel is
        // set.
        var panel = copy.GetComponent<UIDialogWindow>()?.panel?.SceneObject ?? copy;
        if (data.TryGetMember("name", out var name) && name is string questName)
        {
            WidgetUtil.SetLabelText(panel, "Label QuestName", questName);
        }

        var reward = RewardText(data);
        WidgetUtil.SetLabelText(panel, "Label Reward Value", reward);
        // Without a money reward the caption is cleared too, so "Reward:" does not stand there
        // with nothing after it.
        if (reward.Length == 0)
        {
            WidgetUtil.SetLabelText(panel, "Label Reward", string.Empty);
        }

        return window;
    }

    /// <summary>The first money result with its currency; empty when the quest pays no money.</summary>
    public static string RewardText(ExpandoObject quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        if (!quest.TryGetMember("results", out var results) || results is not System.Collections.IEnumerable list)
        {
            return string.Empty;
        }

        // Entries that are not records or have no name are skipped, and the first money entry ends
        // the search, so later ones are not added up.
        foreach (var item in list)
        {
            if (item is not ExpandoObject result || !result.TryGetMember("name", out var kind))
            {
                continue;
            }

            // Other kinds give null and the loop goes on. A "moneyEU" entry with value 500 returns
            // "500 " followed by the localised MONEY_EUR text.
            var currency = RecordConvert.ToText(kind) switch { "moneyEU" => "MONEY_EUR", "moneyRU" => "MONEY_RUR", _ => null };
            if (currency is not null)
            {
                var value = result.TryGetMember("value", out var amount) ? RecordConvert.ToText(amount) : string.Empty;
                return value + " " + LocaleManager.GetString(currency);
            }
        }

        return string.Empty;
    }

    public void OnButtonCloseClick()
    {
        // Close is called first, so it runs on each click, even when no record is left to post.
        if (WallPostRule.Close(mCanPost, toggleShare) && mQuestData is { } quest)
        {
            var name = quest.TryGetMember("name", out var value) ? RecordConvert.ToText(value) : string.Empty;
            // Cleared before posting so that a second click cannot post again; the name has
            // already been copied for the texts below.
            mQuestData = null;
            string Post(string key) => WallPostRule.WithGameUrl(LocaleManager.GetString(key)).Replace("%name%", name, StringComparison.Ordinal);
            SocialNetwork.WallPost(Post("QUEST_COMPLETE_POST_TITLE"), Post("QUEST_COMPLETE_POST_TEXT"), WallPostRule.Picture("quest_complete"), null);
        }

        Hide();
    }

    public void Hide() => SceneObject.GetComponent<UIDialogWindow>()?.Hide();

    // the window is a copy of its template: the copy binds its own close button
    protected override void Awake()
    {
        base.Awake();
        WindowButtons.Bind(SceneObject, "BtnClose", OnButtonCloseClick);
    }

    private static Values State => GameState.Current.QuestCompleteWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool mCanPost;
        public ExpandoObject? mQuestData;
    }
}
