using System.Collections;
using System.Globalization;
using Engine;
using Velkor;

namespace Velkor.Ravenbolt;

/// <summary>
/// The garage's starter pack button: shown on the front view while the server offers the pack,
/// with the time the offer has left.
/// </summary>
public class StarterPackButton : GameEvent
{
    public const string TAG_BEGINNER_PACK = "starter_pack";

    /// <summary>The server counts the offer 3 minutes longer than the player is shown.</summary>
    public const int TIME_MARGIN = 180;

    public static bool mBeginnerPackAvailable { get => State.mBeginnerPackAvailable; set => State.mBeginnerPackAvailable = value; }

    public static int mBeginnerPackTimeLeft { get => State.mBeginnerPackTimeLeft; set => State.mBeginnerPackTimeLeft = value; }

    public SceneObject? button;
    public UILabel? txtTimer;
    public GarageSceneType mSceneType;
    public bool mCoroutineStarted;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ResponseQuestGet when args is [ExpandoObject data, ..]:
                ReadOffer(DataClass.Parse<DC_Quests>(data));
                break;
            case ClientEvent.SceneSetted when args is [GarageSceneType scene, ..]:
                mSceneType = scene;
                break;
        }

        if (mBeginnerPackAvailable)
        {
            button?.SetActive(mSceneType == GarageSceneType.CarFront);
            StartCountdown();
        }
    }

    /// <summary>Takes the offer from a quest list; a list without it leaves a known offer standing.</summary>
    public static void ReadOffer(DC_Quests quests)
    {
        ArgumentNullException.ThrowIfNull(quests);
        foreach (var quest in quests.userQuests ?? [])
        {
            if (quest?.tags is not { } tags || !tags.Contains(TAG_BEGINNER_PACK))
            {
                continue;
            }

            mBeginnerPackAvailable = true;
            foreach (var task in quest.vars ?? [])
            {
                if (task?.type == "timer")
                {
                    mBeginnerPackTimeLeft = RecordConvert.ToInt(task.value) - TIME_MARGIN;
                }
            }
        }
    }

    /// <summary>hh:mm:ss, two digits at least each.</summary>
    public static string FormatTime(int seconds) =>
        (seconds / 3600).ToString("00", CultureInfo.InvariantCulture) + ":"
        + (seconds % 3600 / 60).ToString("00", CultureInfo.InvariantCulture) + ":"
        + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    public void ShowStarterPackWindow() => StarterPackWindow.Show();

    /// <summary>Withdraws the offer after a purchase; the time keeps counting.</summary>
    public void TurnOff()
    {
        if (mBeginnerPackAvailable)
        {
            mBeginnerPackAvailable = false;
            button?.SetActive(false);
        }
    }

    protected override void Start()
    {
        button?.SetActive(mBeginnerPackAvailable && mSceneType == GarageSceneType.CarFront);
        if (txtTimer is not null)
        {
            txtTimer.Text = string.Empty;
        }

        if (mBeginnerPackAvailable && mBeginnerPackTimeLeft > 0)
        {
            StartCountdown();
        }
    }

    private void StartCountdown()
    {
        if (!mCoroutineStarted)
        {
            mCoroutineStarted = true;
            StartRoutine(Countdown());
        }
    }

    // every button shows the time, but only one counts it down: two buttons must not halve the offer
    private IEnumerator Countdown()
    {
        while (mBeginnerPackTimeLeft > 0)
        {
            yield return new WaitSeconds(1f);
            if (!EngineObject.IsLive(State.counter))
            {
                State.counter = this;
            }

            if (State.counter == this)
            {
                mBeginnerPackTimeLeft--;
            }

            var text = FormatTime(Math.Max(mBeginnerPackTimeLeft, 0));
            if (txtTimer is not null)
            {
                txtTimer.Text = text;
            }

            StarterPackWindow.SetTimer(text);
        }

        mBeginnerPackAvailable = false;
        StarterPackWindow.instance?.Hide();
        button?.SetActive(false);
    }

    private static Values State => GameState.Current.StarterPackButton;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool mBeginnerPackAvailable;
        public int mBeginnerPackTimeLeft;
        public StarterPackButton? counter;
    }
}
