/*
 * Holds the scene's references and race fields and connects them to the server. Start reads the
 * cars' controllers and start positions, subscribes to the server's events and calls Init, which
 * sends one request chosen from the global settings. From then on Update works through the queued
 * events before it calls Frame, so a frame sees the state those events left. mInitialized blocks a
 * second request until QuitRace or Restart clears it.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;
using Velkor.Ravenbolt.Net;

namespace Velkor.Ravenbolt;

/// <summary>
/// Drives the scene "Race" from its load until the player leaves: asks the server for the race in the
/// chosen mode, waits for the set-up and both cars, reports readiness, runs the slide-in and countdown
/// on the go, starts the clock, watches the line, shows the results and stages the last overtake so the
/// picture matches the server's verdict, and leaves or restarts.
/// </summary>
public partial class RaceScript : ServerEventQueueBehaviour
{
    public const float MIN_OVERTAKE_SPEED = 10f;
    public const float OPPONENT_SPRITE_SHOOTH_COEF = 0.3f;
    /// <summary>
    /// SlideIn's sine reaches its top at exactly 2, so a different duration needs a different
    /// factor there.
    /// </summary>
    public const float PRESTART_DURATION = 2.0f;
    public const float PRESTART_COUNTDOWN_DURATION = 2.5f;
    public const float FINISH_OPPONENT_WAIT_PERIOD = 0.6f;

    /// <summary>
    /// These two live in GameState.Current, so a different current game brings its own ad counter
    /// and session flag.
    /// </summary>
    public static int racesCountForAdShow { get => State.racesCountForAdShow; set => State.racesCountForAdShow = value; }
    public static bool isStartSession { get => State.isStartSession; set => State.isStartSession = value; }

    public AudioSource? countdownSound;
    public SceneObject? car_player_go;
    public SceneObject? car_opponent_go;
    public RaceTutorial? manual;
    public float mOpponentSpriteScaleCoef = 1f;
    public float mPrestartBeginTime;
    /// <summary>
    /// The slide-in phase, timed from mPrestartBeginTime. When it ends Frame clears it and starts
    /// mPrestartCountdown, the second phase, which counts mPrestartCountdownTimeLeft down to zero.
    /// </summary>
    public bool mPrestaring;
    public bool mPrestartCountdown;
    public float mPrestartCountdownTimeLeft;
    public SceneObject? mCountdownAnimationContainer;
    public CarPlayerController? mCarPlayer;
    public CarOpponentController? mCarOpponent;
    public Vector3 mCarPlayerStartPosition;
    public Vector3 mCarOpponentStartPosition;
    public SceneObject? mWaitScreen;
    public SceneObject? mEngineSound;
    public ResultWindow? mResultWindow;
    public SceneObject? top_panel;
    /// <summary>
    /// While this is set and mFinishData is present, Frame calls CheckOvertake, which clears it
    /// when the results are shown. Restart clears it too.
    /// </summary>
    public bool mWaitForFakeOvertake;
    public ExpandoObject? mFinishData;
    public BotController? mBotController;
    public bool mInitialized;
    public SceneObject? mPlayerDistanceMarker;
    public SceneObject? mOpponentDistanceMarker;
    public float mDistanceMarkerStartX;
    public float mDistanceMarkerFinishX;
    public SceneObject? mNitroButton;
    public UILabel? labelWaitScreenDistanceValue;
    public UILabel? labelWaitScreenDistanceMeters;
    public bool showResultsStarted;

    /// <summary>Tachometer faces by their top engine speed (6000 to 10000 in steps of 500).</summary>
    public Dictionary<int, SceneObject> mTachometerFaces = [];

    public UILabel? giveUpLabel;
    public UILabel? resultsLeftSpeedValueLabel;
    public UILabel? labelWaitLeftCarName;
    public UILabel? labelWaitRightCarName;
    public UILabel? labelWaitLeftUserName;
    public UILabel? labelWaitRightUserName;

    /// <summary>
    /// The server whose events are subscribed; null makes Update try again each frame until one
    /// exists.
    /// </summary>
    private Server? mSubscribed;
    /// <summary>
    /// Pairs each subscribed delegate with the action that removes it, so OnDestroy can undo them
    /// without naming the events again.
    /// </summary>
    private readonly List<(Action<Server.ServerEventHandler> Remove, Server.ServerEventHandler Handler)> mHandlers = [];
    private bool mLeaving;

    protected static Race? RaceModule => Server.mInstance?.Race;

    protected override void Start()
    {
        // Controllers and start positions are read only when both cars are assigned. Frame cannot
        // report the race ready without both controllers.
        if (car_player_go is not null && car_opponent_go is not null)
        {
            mCarPlayer = car_player_go.GetComponent<CarPlayerController>();
            mCarOpponent = car_opponent_go.GetComponent<CarOpponentController>();
            mBotController = car_opponent_go.GetComponent<BotController>();
            // Read before the slide-in moves the cars, since SlideIn and PlaceOpponent measure
            // from these positions.
            mCarPlayerStartPosition = car_player_go.Transform.LocalPosition;
            mCarOpponentStartPosition = car_opponent_go.Transform.LocalPosition;
            float playerScale = car_player_go.Transform.LocalScale.X;
            // An opponent scaled 0.8 beside a player scaled 1 gives 0.8. A player scale of 0 falls
            // back to 1 instead of dividing by zero.
            mOpponentSpriteScaleCoef = playerScale != 0f ? car_opponent_go.Transform.LocalScale.X / playerScale : 1f;
        }

        ShowWaitScreen(true);
        mEngineSound?.SetActive(false);
        mResultWindow?.Hide();
        FindMarkers();

        if (Server.mInstance is { } server)
        {
            // Subscribing comes before Init, so the answers to its request find their handlers.
            Subscribe(server);
            Init();
        }

        if (giveUpLabel is not null)
        {
            giveUpLabel.Text = RaceTexts.Get("RACE_BTN_GIVE_UP");
        }

        ScaleLayout();
    }

    protected override void OnDestroy()
    {
        UnsubscribeProfiles();
        // Each action holds the server it was subscribed on, so the right one is reached even if
        // Server.mInstance has changed since.
        foreach (var (remove, handler) in mHandlers)
        {
            remove(handler);
        }

        mHandlers.Clear();
    }

    private void Subscribe(Server server)
    {
        mSubscribed = server;
        Add(OnRaceInitialized, h => server.RaceInitialized += h, h => server.RaceInitialized -= h);
        Add(OnRaceInPool, h => server.RaceInPool += h, h => server.RaceInPool -= h);
        Add(OnRaceInitFailed, h => server.RaceInitFailed += h, h => server.RaceInitFailed -= h);
        Add(OnRaceReady, h => server.RaceStarted += h, h => server.RaceStarted -= h);
        Add(OnRaceBroken, h => server.RaceBroken += h, h => server.RaceBroken -= h);
        Add(OnRaceCanceled, h => server.RaceCanceled += h, h => server.RaceCanceled -= h);
        Add(OnRaceFinished, h => server.RaceFinished += h, h => server.RaceFinished -= h);
        Add(OnRaceOpponentFinished, h => server.RaceOpponentFinished += h, h => server.RaceOpponentFinished -= h);
        Add(OnResultTrackRewarded, h => server.RaceTrackRewarded += h, h => server.RaceTrackRewarded -= h);
        Add(OnResultTrackIsKing, h => server.RaceTrackKingRewarded += h, h => server.RaceTrackKingRewarded -= h);
    }

    private void Add(Server.ServerEventHandler handler, Action<Server.ServerEventHandler> add, Action<Server.ServerEventHandler> remove)
    {
        // The queued wrapper is what the event holds, so the wrapper and not the bare handler is
        // kept for removal.
        var queued = CreateQueuedListener(handler);
        add(queued);
        mHandlers.Add((remove, queued));
    }

    /// <summary>Asks the server for the race in the mode the choosers left in the global state; once per race.</summary>
    public void Init()
    {
        if (mInitialized)
        {
            return;
        }

        showResultsStarted = false;
        var race = RaceModule;
        // With no race, or an inactive one and no challenge to accept, the request is handled as a
        // broken race. mInitialized stays false, so a later Init can still go through.
        if (race is null || (!race.Active && !Global.mAcceptChallenge))
        {
            OnRaceBroken(new DataEventArgs(null));
            return;
        }

        RaceState.mOpponentNetworkID = string.Empty;
        // The reset comes before FillWaitScreen, which writes the player's name into RaceState.
        RaceState.Reset();
        FillWaitScreen();

        // The first match wins: an accepted challenge, then a championship track, then a challenge
        // to a chosen user, then an ordinary race. The accept flag is cleared at once so that a
        // restart does not accept again.
        if (Global.mAcceptChallenge)
        {
            Global.mAcceptChallenge = false;
            race.Accept();
        }
        else if (race.championship_challenge)
        {
            race.StartTrack(race.championship_trackID);
        }
        else if (!string.IsNullOrEmpty(Global.challenge_user_network_id))
        {
            // A bet of 0 or less is sent as amount 0 with 2 in the currency position. A bet of 100
            // sends 100 with 1 when race_bet_eur is set and 0 otherwise.
            if (Global.race_bet <= 0)
            {
                race.ChallengeRace(Global.race_distance_long, 0, 2, Global.challenge_user_network_id, Global.challenge_user_network_type);
            }
            else
            {
                race.ChallengeRace(Global.race_distance_long, Global.race_bet, Global.race_bet_eur ? 1 : 0,
                    Global.challenge_user_network_id, Global.challenge_user_network_type);
            }
        }
        else if (Global.race_bet <= 0)
        {
            race.StartRace(Global.race_distance_long, 0, 2, 0);
        }
        else
        {
            race.Start(Global.race_distance_long, Global.race_bet, Global.race_bet_eur);
        }

        // The chosen user is forgotten after one request, so the next Init does not repeat the
        // challenge.
        Global.challenge_user_network_id = string.Empty;
        mInitialized = true;
    }

    protected override void Update()
    {
        // Covers a server that did not exist yet when Start ran; once subscribed, mSubscribed
        // keeps the handlers from being added twice.
        if (mSubscribed is null && Server.mInstance is { } server)
        {
            Subscribe(server);
        }

        ProcessEventQueue();
        Frame(Time.DeltaTime);
    }

    private static Values State => GameState.Current.RaceScript;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public int racesCountForAdShow;
        public bool isStartSession = true;
    }
}
