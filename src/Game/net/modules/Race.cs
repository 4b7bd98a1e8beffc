namespace Velkor.Ravenbolt.Net;

/// <summary>
/// The server module of the race protocol: sends the race and track commands, keeps what the race
/// start reply set up (both cars, the bot's run, the distance, the opponent, the nitro settings) and
/// raises the race events of the facade. The server decides every result.
/// </summary>
public partial class Race : ServerModule, IRaceNitroSettings
{
    public const int DISTANCE_LONG = 1600;
    public const int DISTANCE_SHORT = 402;

    private const int CheckPeriodMs = 3000;

    private ExpandoObject? mCarPlayer;
    private ExpandoObject? mCarOpponent;
    private bool mOpponentIsBot;
    private List<object?>? mBotLog;
    private int mDistance;
    private string mOpponentUserID;
    private string mOpponentNetworkID;
    private ExpandoObject? mOpponentNetworkInfo;
    public bool mInitialized;
    private bool mActive;
    private ExpandoObject? mChallengeData;
    private Timer? mCheckTimer;
    private int mCheckTime;

    public int championship_trackID;
    public int championship_last_count_medal;
    public bool championship_challenge;
    public bool championship_nitro_disabled;
    public bool championship_player_use_fuel;

    /// <summary>The race server to migrate to; below 0 when none is named.</summary>
    public int mRaceServerID = -1;

    private readonly object mCheckLock = new();

    public Race(Server server)
        : base(server)
    {
        mOpponentUserID = string.Empty;
        mOpponentNetworkID = string.Empty;
        mRaceServerID = -1;
    }

    public ExpandoObject? CarPlayer => mCarPlayer;

    public ExpandoObject? CarOpponent => mCarOpponent;

    public bool OpponentIsBot => mOpponentIsBot;

    public int Distance => mDistance;

    public string OpponentUserID => mOpponentUserID;

    public string OpponentNetworkID => mOpponentNetworkID;

    public ExpandoObject? OpponentNetworkInfo => mOpponentNetworkInfo;

    public bool Initialized => mInitialized;

    /// <summary>The bot's recorded run; null in a live race.</summary>
    public List<object?>? BotLog => mBotLog;

    public bool Active
    {
        get => mActive;
        set => mActive = value;
    }

    public ExpandoObject? ChallengeData => mChallengeData;

    /// <summary>race.check requests sent since the last race.start.</summary>
    public int CheckTime => Volatile.Read(ref mCheckTime);

    /// <summary>Seconds one nitro shot burns in this race.</summary>
    public float nitroTime { get; set; }

    /// <summary>Traction multiplier while nitro burns in this race.</summary>
    public float nitroForceCoef { get; set; }

    /// <summary>True while race.check goes out every three seconds.</summary>
    public bool CheckTimerRunning { get; private set; }

    private void StartCheckTimer()
    {
        lock (mCheckLock)
        {
            mCheckTimer ??= new Timer(_ => OnCheckTimer(), null, Timeout.Infinite, Timeout.Infinite);
            mCheckTimer.Change(CheckPeriodMs, CheckPeriodMs);
            CheckTimerRunning = true;
        }
    }

    private void StopCheckTimer()
    {
        lock (mCheckLock)
        {
            mCheckTimer?.Change(Timeout.Infinite, Timeout.Infinite);
            CheckTimerRunning = false;
        }
    }

    /// <summary>One tick of the pool check; runs on a timer thread.</summary>
    internal void OnCheckTimer()
    {
        var data = new ExpandoObject();
        data["time"] = Interlocked.Increment(ref mCheckTime);
        mServer.Request("race.check", data);
    }
}
