using Velkor.Social;

namespace Velkor.Ravenbolt;

/// <summary>
/// The race under way: distances, length and start, the life-cycle flags, the opponent's motion and
/// both racers' names and profiles. Lives for the whole run; main thread only.
/// </summary>
public static class RaceState
{
    public static float mDistance;
    public static float mDistanceLimit;
    public static float mStartTime;

    public static bool mRaceInitialized;
    public static bool mRaceReady;
    public static bool mRaceStarted;
    public static bool mRaceFinished;

    // Cleared again during the slide-in, so a result shown before a restart does not count as ended.
    public static bool mRaceEnded;
    public static bool mRaceFullyEnded;
    public static bool mOpponentIsBot;

    public static float mOpponentDistance;
    public static float mOpponentVisualDistance;
    public static float mOpponentSpeed;
    public static float mOpponentAcceleration;
    public static float mOpponentAccelAccel;

    public static string mPlayerName = "";
    public static string mOpponentName = "";
    public static string mOpponentPage = "";
    public static string mPlayerPage = "";

    // Empty for a bot that has no social identity.
    public static string mOpponentNetworkID = "";

    public static SocialUserProfile? mPlayerNetworkData;
    public static SocialUserProfile? mOpponentNetworkData;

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
}
