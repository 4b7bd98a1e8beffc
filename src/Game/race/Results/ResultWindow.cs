/*
 * Runs the race results panel: it shows and hides the panel together with the fader events, resets
 * both columns to placeholders and writes texts and icons. ResultWindowTemplate.Build assigns the
 * widget fields after the component is created, so the setters here accept widgets that are
 * missing or already destroyed. Show(data) activates the panel and then passes the result to
 * FillResults. Clear takes the racers' names from RaceState, while the speed unit follows the
 * server's locale through Imperial.
 */
using Engine;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>
/// The results panel of the race scene: the player on the left, the opponent on the right. Shown
/// first with the player's own provisional figures at the line, then with the server's result.
/// </summary>
public partial class ResultWindow : Behaviour
{
    public Camera? ui_camera;
    public UIButton? btnScreenshot;
    public UILabel? btnRestartLabel;

    // the race scene hangs the race-again and back-to-garage actions on these
    public UIButton? btnRestart;
    public UIButton? btnGarage;

    /// <summary>
    /// The left fields mirror the right ones name for name. BuildColumn fills both sets from the
    /// same local variables, so a new field needs its twin and a place in the tuple assignments
    /// there.
    /// </summary>
    public UILabel? mLeftUserNameLabel;
    public UILabel? mLeftCarInfoLabel;
    public UILabel? mLeftTimeLabel;
    public UILabel? mLeftSpeedLabel;
    public UILabel? mLeftAccelerationLabel;
    public UILabel? mLeftBetValueLabel;
    public UILabel? mLeftBetCurrencyLabel;
    public UILabel? mLeftComissionLabel;
    public UILabel? mLeftReputationLabel;
    public UILabel? mLeftReputationValueLabel;
    public UILabel? mLeftVictoryLabel;
    public UILabel? mLeftRatingLabel;
    public SceneObject? mLeftNitroIcon;
    public SceneObject? mLeftFuelIcon;
    public SceneObject? mLeftVictoryFlag;
    public SceneObject? mBtnCommissionHelpLeft;
    public SceneObject? mLeftAvatarContainer;

    public UILabel? mRightUserNameLabel;
    public UILabel? mRightCarInfoLabel;
    public UILabel? mRightTimeLabel;
    public UILabel? mRightSpeedLabel;
    public UILabel? mRightAccelerationLabel;
    public UILabel? mRightBetValueLabel;
    public UILabel? mRightBetCurrencyLabel;
    public UILabel? mRightComissionLabel;
    public UILabel? mRightReputationLabel;
    public UILabel? mRightReputationValueLabel;
    public UILabel? mRightVictoryLabel;
    public UILabel? mRightRatingLabel;
    public SceneObject? mRightNitroIcon;
    public SceneObject? mRightFuelIcon;
    public SceneObject? mRightVictoryFlag;
    public SceneObject? mBtnCommissionHelpRight;
    public SceneObject? mRightAvatarContainer;

    public RaceCarParameters? mPlayerCarParams;
    public RaceCarParameters? mOpponentCarParams;

    /// <summary>
    /// Holds the stake blocks of both columns. The template puts the win and lose boxes at the same
    /// height and across the inner ends of those blocks, so showing one together with this
    /// container makes them overlap.
    /// </summary>
    public SceneObject? ChampionshipHideContainer;
    public SceneObject? ChampionshipLoseContainer;
    public SceneObject? ChampionshipLoseMedal;
    public SceneObject? ChampionshipLoseCrown;
    public SceneObject? ChampionshipWinContainer;
    public UILabel? ChampionshipWinRewardValue;
    public UILabel? ChampionshipWinRewardCurrency;
    public SceneObject? ChampionshipWinMedalBronze;
    public SceneObject? ChampionshipWinMedalSilver;
    public SceneObject? ChampionshipWinMedalGold;
    public SceneObject? ChampionshipWinCrown;

    /// <summary>
    /// Set once the winner captions are written, so later enables skip the work.
    /// </summary>
    private bool mVictoryTextsSet;

    /// <summary>
    /// Prefers the live instance and falls back to the global one; null when neither exists, which
    /// is why readers use the null-conditional operator.
    /// </summary>
    private static Server? CurrentServer => Server.mInstance ?? Global.Server;

    private static Race? RaceModule => CurrentServer?.Race;

    /// <summary>Miles for a player who speaks "en" to the server.</summary>
    public static bool Imperial => ResultTexts.IsImperial(CurrentServer?.Locale);

    /// <summary>
    /// Reads the object's own active flag, so it does not tell whether a parent is hidden.
    /// </summary>
    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>The last race.finished shown.</summary>
    public ExpandoObject? LastResult { get; private set; }

    /// <summary>
    /// Writes the winner captions once. A call made before the labels are wired returns with the
    /// flag still unset, so a later enable tries again.
    /// </summary>
    protected override void OnEnable()
    {
        // the template wires the labels after the component is added
        if (mVictoryTextsSet || mLeftVictoryLabel is null)
        {
            return;
        }

        mVictoryTextsSet = true;
        SetLabelText(mLeftVictoryLabel, LocaleManager.GetString("RACE_RESULT_WINNER"));
        SetLabelText(mRightVictoryLabel, LocaleManager.GetString("RACE_RESULT_WINNER"));
    }

    /// <summary>
    /// The panel is activated before it is filled, so code run from FillResults already sees
    /// IsShown as true.
    /// </summary>
    public void Show(ExpandoObject? data)
    {
        Show();
        FillResults(data);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        GameEventDispatcher.GameEvent(ClientEvent.FaderShow);
    }

    /// <summary>
    /// Does nothing on a panel that is already inactive, so FaderHide is raised only when this call
    /// really closes it.
    /// </summary>
    public void Hide()
    {
        if (!IsShown)
        {
            return;
        }

        SceneObject.SetActive(false);
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
    }

    /// <summary>
    /// Puts both columns back to the state before any figures are known, keeping the names, which
    /// come from RaceState.
    /// </summary>
    public void Clear()
    {
        if (btnScreenshot is not null && btnScreenshot.IsAlive)
        {
            // The screenshot button is hidden on Facebook and shown on every other network type.
            btnScreenshot.SceneObject.SetActive(SocialNetwork.NetworkType != SocialNetworkType.FACEBOOK);
            btnScreenshot.IsEnabled = true;
        }

        SetNameText(mLeftUserNameLabel, RaceState.mPlayerName);
        SetNameText(mRightUserNameLabel, RaceState.mOpponentName);
        // These labels go blank, while time, speed and acceleration below get a visible
        // placeholder.
        foreach (var label in new[]
                 {
                     mLeftCarInfoLabel, mLeftBetValueLabel, mLeftBetCurrencyLabel, mLeftComissionLabel, mLeftReputationValueLabel, mLeftReputationLabel,
                     mRightCarInfoLabel, mRightBetValueLabel, mRightBetCurrencyLabel, mRightComissionLabel, mRightReputationValueLabel, mRightReputationLabel,
                 })
        {
            SetLabelText(label, string.Empty);
        }

        SetLabelText(mLeftTimeLabel, ResultTexts.Unknown);
        SetLabelText(mRightTimeLabel, ResultTexts.Unknown);
        // Speeds go through SetSpeedText so that the unit beside the figure is updated along with
        // it.
        SetSpeedText(mLeftSpeedLabel, ResultTexts.Unknown);
        SetSpeedText(mRightSpeedLabel, ResultTexts.Unknown);

        SetLabelText(mLeftAccelerationLabel, ResultTexts.Acceleration("-"));
        SetLabelText(mRightAccelerationLabel, ResultTexts.Acceleration("-"));
        SetLabelText(mLeftRatingLabel, string.Empty);
        SetLabelText(mRightRatingLabel, string.Empty);
        foreach (var obj in new[]
                 {
                     mBtnCommissionHelpLeft, mBtnCommissionHelpRight, mLeftVictoryFlag, mRightVictoryFlag,
                     mLeftNitroIcon, mLeftFuelIcon, mRightNitroIcon, mRightFuelIcon,
                 })
        {
            SetActive(obj, false);
        }

        // The players' social details are filled in only for a visible panel and once the social
        // network is initialized.
        if (IsShown && SocialNetwork.Initialized)
        {
            FillResultWindowPlayersInfo();
        }
    }

    /// <summary>
    /// Callers pass widget fields straight in: a label that is null or destroyed is skipped, so no
    /// check is needed at the call.
    /// </summary>
    public static void SetLabelText(UILabel? label, string text)
    {
        if (label is not null && label.IsAlive)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// The colour stays on the label afterwards, because the overload without a colour leaves it as
    /// it is.
    /// </summary>
    public static void SetLabelText(UILabel? label, string text, Color color)
    {
        if (label is not null && label.IsAlive)
        {
            label.Text = text;
            label.Color = color;
        }
    }

    /// <summary>A racer's name, each line cut short before it reaches the winner's flag.</summary>
    private static void SetNameText(UILabel? label, string text) => LabelFit.SetText(label, text, ResultWindowTemplate.NameWidth);

    /// <summary>A speed, with its unit beside it when the template has a place for one and there is a figure.</summary>
    private static void SetSpeedText(UILabel? label, string text)
    {
        SetLabelText(label, text);
        // The unit is a child found by name; a label without that child simply shows the bare
        // text.
        if (label is null || !label.IsAlive || label.Transform.Find(ResultWindowTemplate.SPEED_UNIT)?.SceneObject is not { } unit)
        {
            return;
        }

        // Only a text that starts with a digit counts as a figure: "142" shows the unit, while "-"
        // or an empty text hides it.
        var figure = text.Length > 0 && char.IsAsciiDigit(text[0]);
        unit.SetActive(figure);
        // Only the caption follows Imperial. Nothing is converted here, so the caller must pass a
        // figure already in the matching unit.
        SetLabelText(unit.GetComponent<UILabel>(), LocaleManager.GetString(Imperial ? "RACE_RESULT_SPEED_MPH" : "RACE_RESULT_SPEED_KMH"));
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj is not null && obj.IsAlive)
        {
            obj.SetActive(active);
        }
    }
}
