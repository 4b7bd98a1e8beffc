namespace Velkor.Ravenbolt;

/// <summary>The steps of every screen's tutorial; a step the table lacks ends that tutorial.</summary>
public static class TutorialSteps
{
    private const TutorialPanelSide L = TutorialPanelSide.Left;
    private const TutorialPanelSide R = TutorialPanelSide.Right;
    private const TutorialPanelSide N = TutorialPanelSide.None;

    private static readonly Dictionary<string, TutorialStep[]> Table = new(StringComparer.Ordinal)
    {
        [Tutorial.STAGE_GARAGE] =
        [
            new(0, "TUTORIAL_GARAGE_MSG_HI", null, L, 1),
            new(1, null, TutorialArrowPlace.RaceButton, N, 2),
            // the race button and the gadgets are one step: the chain waits at the race between them
            new(3, "TUTORIAL_GADGET_MSG", TutorialArrowPlace.Gadgets, L, 4),
            new(3, "TUTORIAL_GADGET_MSG", TutorialArrowPlace.Gadgets, L, 4),
            new(4, "TUTORIAL_FRIENDSLIST_MSG", TutorialArrowPlace.Friendslist, R, 5),
            new(5, "TUTORIAL_BOTTOM_PANEL_MSG", TutorialArrowPlace.BottomPanel, R, 6),
            new(6, "TUTORIAL_UNDERHOOD_MSG_HI", null, L, 7),
            new(7, null, TutorialArrowPlace.Underhood, N, 8),
        ],
        [Tutorial.STAGE_CARSHOP] =
        [
            new(0, "TUTORIAL_MSG_HI_RACER", null, L, 1),
            new(1, "TUTORIAL_MSG_PA", TutorialArrowPlace.TopPanel, L, 2),
            new(2, "TUTORIAL_MSG_BUY_CAR", null, L, 3),
            new(3, null, TutorialArrowPlace.Carshop, N, 4),
            new(4, "TUTORIAL_MSG_CARSHOP", null, L, 5),
        ],
        [Tutorial.STAGE_FRIEND_GARAGE] =
        [
            new(0, "TUTORIAL_GARAGE_FRIEND_MSG_HI", null, R, 1),
            new(1, null, TutorialArrowPlace.Underhood, N, 2),
        ],
        [Tutorial.STAGE_UNDERHOOD] = [new(0, "TUTORIAL_UNDERHOOD_MSG", null, R, 1)],
        [Tutorial.STAGE_FRIEND_UNDERHOOD] = [new(0, "TUTORIAL_UNDERHOOD_FRIEND_MSG", null, R, 1)],
        [Tutorial.STAGE_SHOP] = [new(0, "TUTORIAL_SHOP_MSG", null, L, 1)],
        [Tutorial.STAGE_VISUALSHOP] = [new(0, "TUTORIAL_VISUALSHOP_MSG", null, R, 1)],
        [Tutorial.STAGE_CHAT] = [new(0, "TUTORIAL_CHAT_MSG", null, L, 1)],
        [Tutorial.STAGE_PARTY] = [new(0, "TUTORIAL_PARTY_MSG", null, L, 1)],
        [Tutorial.STAGE_SLOTS] = [new(0, "TUTORIAL_SLOTMACHINE_MSG", null, R, 1)],
        [Tutorial.STAGE_PDA] = [new(0, "TUTORIAL_PHONE_MSG", null, R, 1)],
    };

    /// <summary>The tutorials the table knows.</summary>
    public static IEnumerable<string> Names => Table.Keys;

    /// <summary>The row shown when a tutorial asks for that step; none when the tutorial is unknown or over.</summary>
    public static TutorialStep? Find(string name, int step) =>
        name is not null && Table.TryGetValue(name, out var steps) && step >= 0 && step < steps.Length ? steps[step] : null;
}
