using System.Collections;
using Engine;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>
/// The tutorial of the garage screens: each screen's tutorial shows its next step once per
/// account (the stage record on the server) and never twice in one run. A step is a text panel
/// with a voice line, an arrow at a control, or both; closing a panel shows the next step.
/// </summary>
public class Tutorial : GameEvent
{
    public const string STAGE_CARSHOP = "carshop";
    public const string STAGE_GARAGE = "garage";
    public const string STAGE_UNDERHOOD = "underhood";
    public const string STAGE_CHAT = "chat";
    public const string STAGE_PDA = "phone";
    public const string STAGE_SLOTS = "slotmachine";
    public const string STAGE_SHOP = "shop";
    public const string STAGE_PARTY = "party";
    public const string STAGE_VISUALSHOP = "visualshop";
    public const string STAGE_FRIEND_GARAGE = "friendgarage";
    public const string STAGE_FRIEND_UNDERHOOD = "underhoodfriend";
    public const string PANEL_PATH_LEFT = "UI/_Panels/TutorialLeft";
    public const string PANEL_PATH_RIGHT = "UI/_Panels/TutorialRight";
    public const string PANEL_ANCHOR_LEFT = "Anchor BottomLeft";
    public const string PANEL_ANCHOR_RIGHT = "Anchor BottomRight";

    private const string STAGE_KEY = "tutorialStage";

    public static string mCurrentStepName { get => State.mCurrentStepName; set => State.mCurrentStepName = value; }

    public static ExpandoObject mShownState => State.mShownState;

    public static string mStepWaitingForInit { get => State.mStepWaitingForInit; set => State.mStepWaitingForInit = value; }

    private static Values State => GameState.Current.Tutorial;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.FriendGarageEnter:
                Show(STAGE_FRIEND_GARAGE);
                break;
            // the phone's tutorial is taught the first time the phone opens
            case ClientEvent.WindowPDAShow:
                Show(STAGE_PDA);
                break;
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                OnSceneSetted(type);
                break;
        }
    }

    /// <summary>Shows the next step of that tutorial, if any.</summary>
    public static void Show(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        if (string.IsNullOrEmpty(AppConfig.mResourceServerAddress))
        {
            mStepWaitingForInit = name;
            return;
        }

        if (Global.Server?.Pers.Info is not { } info)
        {
            return;
        }

        if (!info.HasMember(STAGE_KEY) || info[STAGE_KEY] is null)
        {
            info[STAGE_KEY] = new ExpandoObject();
        }

        if (info[STAGE_KEY] is not ExpandoObject stage)
        {
            return;
        }

        var stored = stage.HasMember(name) ? RecordConvert.ReadInt(stage[name]) : 0;
        if (stored < 0)
        {
            return;
        }

        if (stored > 0)
        {
            ShowStep(name, stored);
            return;
        }

        // a player who already drives skips the car shop's road to the first car
        ShowStep(name, name == STAGE_CARSHOP && Global.Server.Pers.HasCar ? 4 : 0);
    }

    /// <summary>Shows the step of the tutorial that was shown last; a closed panel calls it.</summary>
    public static void ShowNextStep() => Show(mCurrentStepName);

    /// <summary>Shows one step by the table, unless a panel is up or this run has shown it already.</summary>
    public static void ShowStep(string name, int stepIndex)
    {
        if (UITutorialPanel.shown)
        {
            return;
        }

        var index = Math.Max(stepIndex, 0);
        if (mShownState.HasMember(name) && RecordConvert.ReadInt(mShownState[name]) is >= 1 and var shown && shown >= index)
        {
            return;
        }

        TutorialArrowHolder.HideAll();
        var info = Global.Server?.Pers.Info;
        var stage = info?[STAGE_KEY] as ExpandoObject ?? new ExpandoObject();
        if (TutorialSteps.Find(name, index) is not { } step)
        {
            return;
        }

        if (step.arrow is { } place)
        {
            TutorialArrowHolder.Show(place);
        }

        index = step.index;
        stage[name] = step.next;
        mCurrentStepName = name;
        mShownState[name] = index;
        if (step.text is null)
        {
            return;
        }

        var right = step.panel == TutorialPanelSide.Right;
        UITutorialPanel.Show(
            right ? PANEL_PATH_RIGHT : PANEL_PATH_LEFT,
            right ? PANEL_ANCHOR_RIGHT : PANEL_ANCHOR_LEFT,
            LocaleManager.GetString(step.text),
            GetStepSoundPath(name, index));
        Global.Server?.Pers.SetTutorialStage(stage);
    }

    public static string GetStepSoundPath(string name, int index) =>
        AppConfig.TutorialSoundsPath + name + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".mp3";

    protected override void Start()
    {
        if (mStepWaitingForInit.Length > 0)
        {
            StartRoutine(ShowWhenConfigured(), "tutorial waits for the configuration");
        }
    }

    private static void OnSceneSetted(GarageSceneType type)
    {
        switch (type)
        {
            case GarageSceneType.CarFront when Player.curFriend is null && Global.Server?.Pers.HasCar == true:
                Show(STAGE_GARAGE);
                break;
            case GarageSceneType.CarUnder:
                TutorialArrowHolder.Hide(TutorialArrowPlace.Underhood);
                Show(Player.curFriend is null ? STAGE_UNDERHOOD : STAGE_FRIEND_UNDERHOOD);
                break;
            case GarageSceneType.CarShop:
                Show(STAGE_CARSHOP);
                break;
            case GarageSceneType.PartsShop:
                Show(STAGE_SHOP);
                break;
            case GarageSceneType.Styling:
                Show(STAGE_VISUALSHOP);
                break;
            case GarageSceneType.Chat:
                Show(STAGE_CHAT);
                break;
            case GarageSceneType.Party:
                Show(STAGE_PARTY);
                break;
            case GarageSceneType.Lottery:
                Show(STAGE_SLOTS);
                break;
        }
    }

    private static IEnumerator ShowWhenConfigured()
    {
        while (string.IsNullOrEmpty(AppConfig.mResourceServerAddress))
        {
            yield return null;
        }

        var name = mStepWaitingForInit;
        mStepWaitingForInit = string.Empty;
        Show(name);
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public string mCurrentStepName = string.Empty;
        public ExpandoObject mShownState = new();
        public string mStepWaitingForInit = string.Empty;
    }
}
