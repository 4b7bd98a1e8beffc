/*
 * Fills the quest pager from the last quest answer and moves it one card at a time. UpdateQuests
 * runs for each quest answer and rebuilds the cards, then lays out the grid and sets the arrows
 * from the card count. PrevPage and NextPage work out a clamped X from the spring's target and
 * pass it to Spring, which starts the move. Paging needs the spring panel, offset and width that
 * Start reads, and does nothing while the spring is null.
 */
using System.Numerics;
using Engine;

public partial class UIPDA
{
    /// <summary>The name of the daily quest's card.</summary>
    public const string DAILY_CARD = "1";

    /// <summary>Rebuilds the quest pager from <see cref="quests"/>: one card per visible quest, in order.</summary>
    public void UpdateQuests()
    {
        if (labelQuestAmount is not null)
        {
            labelQuestAmount.Text = (quests?.questAmount ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (rootQuests is null)
        {
            return;
        }

        Lib.RemoveObjects(rootQuests.Transform);
        if (prefQuestItem is not null)
        {
            foreach (var quest in quests?.userQuests ?? [])
            {
                // Visibility is tested first, so a hidden quest never gets a card created for it.
                if (!quest.isVisible || Lib.AddObject(prefQuestItem, rootQuests.Transform, true) is not { } card)
                {
                    continue;
                }

                card.SetData(quest);
                if (quest.isDaily)
                {
                    card.SceneObject.Name = DAILY_CARD;
                    card.timer = quests!.timeLeft;
                }
            }
        }

        if (rootQuests.GetComponent<UIGrid>() is { } grid)
        {
            grid.Enabled = true;
            grid.Reposition();
        }

        ShowPagerButtons();
    }

    /// <summary>The number of quest cards in the pager.</summary>
    public int QuestCards => rootQuests is null ? 0 : rootQuests.Transform.ChildCount;

    public void PrevPage()
    {
        if (mQuestsSpringPanel is null)
        {
            return;
        }

        // Steps from the spring's target, not the panel's current position, so quick taps add up.
        // With offset 0 and width 300, a target of -300 goes to 0, and a target of 0 stays at 0.
        var x = Math.Min(mPageOffset, mQuestsSpringPanel.Target.X + mPageWidth);
        Spring(x);
    }

    public void NextPage()
    {
        if (mQuestsSpringPanel is null)
        {
            return;
        }

        // The lower bound puts the last card in view. With three cards, offset 0 and width 300 it
        // is -600, so a tap at -600 stays there.
        var x = Math.Max(mPageOffset - (mPageWidth * (QuestCards - 1)), mQuestsSpringPanel.Target.X - mPageWidth);
        Spring(x);
    }

    private void Spring(float x)
    {
        var target = mQuestsSpringPanel!.Target;
        mQuestsSpringPanel.Target = new Vector3(x, target.Y, target.Z);
        mQuestsSpringPanel.Enabled = true;
    }

    // the pager's arrows only where there is more than one card
    private void ShowPagerButtons()
    {
        buttonPrev?.SceneObject.SetActive(QuestCards > 1);
        buttonNext?.SceneObject.SetActive(QuestCards > 1);
    }
}
