using Engine;
using Velkor;

/// <summary>The quest-completed window, as far as the reply dispatcher opens it; its panels come with the quest windows.</summary>
public class QuestCompleteWindow : Behaviour
{
    public static ExpandoObject? LastShown { get; private set; }

    public static void Show(ExpandoObject data) => LastShown = data;
}
