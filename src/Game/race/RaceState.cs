using Velkor.Social;

namespace Velkor.Ravenbolt;

/// <summary>
/// The race under way: distances, length and start, the life-cycle flags, the opponent's motion and
/// both racers' names and profiles. Lives for the whole run; main thread only.
/// </summary>
public static class RaceState
{
    public static float mDistance { get => State.mDistance; set => State.mDistance = value; }
    public static float mDistanceLimit { get => State.mDistanceLimit; set => State.mDistanceLimit = value; }
    public static float mStartTime { get => State.mStartTime; set => State.mStartTime = value; }

    public static bool mRaceInitialized { get => State.mRaceInitialized; set => State.mRaceInitialized = value; }
    public static bool mRaceReady { get => State.mRaceReady; set => State.mRaceReady = value; }
    public static bool mRaceStarted { get => State.mRaceStarted; set => State.mRaceStarted = value; }
    public static bool mRaceFinished { get => State.mRaceFinished; set => State.mRaceFinished = value; }

    // Cleared again during the slide-in, so a result shown before a restart does not count as ended.
    public static bool mRaceEnded { get => State.mRaceEnded; set => State.mRaceEnded = value; }
    public static bool mRaceFullyEnded { get => State.mRaceFullyEnded; set => State.mRaceFullyEnded = value; }
    public static bool mOpponentIsBot { get => State.mOpponentIsBot; set => State.mOpponentIsBot = value; }

    public static float mOpponentDistance { get => State.mOpponentDistance; set => State.mOpponentDistance = value; }
    public static float mOpponentVisualDistance { get => State.mOpponentVisualDistance; set => State.mOpponentVisualDistance = value; }
    public static float mOpponentSpeed { get => State.mOpponentSpeed; set => State.mOpponentSpeed = value; }
    public static float mOpponentAcceleration { get => State.mOpponentAcceleration; set => State.mOpponentAcceleration = value; }
    public static float mOpponentAccelAccel { get => State.mOpponentAccelAccel; set => State.mOpponentAccelAccel = value; }

    public static string mPlayerName { get => State.mPlayerName; set => State.mPlayerName = value; }
    public static string mOpponentName { get => State.mOpponentName; set => State.mOpponentName = value; }
    public static string mOpponentPage { get => State.mOpponentPage; set => State.mOpponentPage = value; }
    public static string mPlayerPage { get => State.mPlayerPage; set => State.mPlayerPage = value; }

    // Empty for a bot that has no social identity.
    public static string mOpponentNetworkID { get => State.mOpponentNetworkID; set => State.mOpponentNetworkID = value; }

    public static SocialUserProfile? mPlayerNetworkData { get => State.mPlayerNetworkData; set => State.mPlayerNetworkData = value; }
    public static SocialUserProfile? mOpponentNetworkData { get => State.mOpponentNetworkData; set => State.mOpponentNetworkData = value; }

    /// <summary>Seconds since the start; before a start (start time 0) it is the engine time itself.</summary>
    public static float RaceTime => Engine.Time.GameTime - mStartTime;

    /// <summary>
    /// Clears the clock, the flags and the opponent's motion. The length, names, pages, ids and profiles stay,
    /// so a restarted race shows the same racers until they are replaced.
    /// </summary>
    public static void Reset()
    {
        mStartTime = 0f;
        mDistance = 0f;
        mRaceInitialized = false;
        mRaceReady = false;
        mRaceStarted = false;
        mRaceFinished = false;
        mRaceEnded = false;
        mRaceFullyEnded = false;
        mOpponentIsBot = false;
        mOpponentDistance = 0f;
        mOpponentVisualDistance = 0f;
        mOpponentSpeed = 0f;
        mOpponentAcceleration = 0f;
        mOpponentAccelAccel = 0f;
    }

    private static Values State => GameState.Current.RaceState;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public float mDistance;
        public float mDistanceLimit;
        public float mStartTime;
        public bool mRaceInitialized;
        public bool mRaceReady;
        public bool mRaceStarted;
        public bool mRaceFinished;
        public bool mRaceEnded;
        public bool mRaceFullyEnded;
        public bool mOpponentIsBot;
        public float mOpponentDistance;
        public float mOpponentVisualDistance;
        public float mOpponentSpeed;
        public float mOpponentAcceleration;
        public float mOpponentAccelAccel;
        public string mPlayerName = "";
        public string mOpponentName = "";
        public string mOpponentPage = "";
        public string mPlayerPage = "";
        public string mOpponentNetworkID = "";
        public SocialUserProfile? mPlayerNetworkData;
        public SocialUserProfile? mOpponentNetworkData;
    }
}
