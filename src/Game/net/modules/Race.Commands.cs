/*
 * Sends the player's race and track commands and adjusts the local race state that goes with them.
 * Each command fills a record and hands it to the server; its outcome arrives later in OnResponse,
 * so no command returns a result. StartRace begins a race and the check timer, Ready leads to the
 * reply that activates it, Report runs while it is active, and Finish or Stop closes it. The
 * overloads taking a flag translate it into the currency codes of StartRace and ChallengeRace.
 */
namespace Velkor.Ravenbolt.Net;

public partial class Race
{
    /// <summary>Asks for a race from the pool. Currency 0 is the soft one, 1 the hard one, 2 a free race.</summary>
    public void StartRace(bool long_distance, int bet, int currency, int opponent_id)
    {
        // Clears the mark of the previous race before asking; TakeRace sets it again when the
        // server has set up the new one.
        mInitialized = false;
        mDistance = long_distance ? DISTANCE_LONG : DISTANCE_SHORT;
        var data = new ExpandoObject();
        data["raceType"] = long_distance ? 1 : 0;
        data["bet"] = bet;
        data["betCurrency"] = currency;
        // A negative id is sent as 0, the value the overload without an opponent passes.
        data["id"] = Math.Max(0, opponent_id);
        mServer.Request("race.start", data);
        // The counter is zeroed before the timer starts, so each start counts afresh. TakeRace,
        // Stop and a "notInPool" answer end the timer.
        Interlocked.Exchange(ref mCheckTime, 0);
        StartCheckTimer();
    }

    public void Start(bool long_distance, int bet, bool currency_eur) =>
        StartRace(long_distance, bet, currency_eur ? 1 : 0, 0);

    public void Start(bool long_distance, int bet, bool currency_eur, int opponent_id) =>
        StartRace(long_distance, bet, currency_eur ? 1 : 0, opponent_id);

    public void StartFreeRace(bool long_distance) => StartRace(long_distance, 0, 2, 0);

    /// <summary>
    /// Names the opponent by network id and type. Unlike StartRace it starts no check timer and
    /// leaves mInitialized as it is.
    /// </summary>
    public void ChallengeRace(bool long_distance, int bet, int currency, string opponent_network_id, string opponent_network_type)
    {
        mDistance = long_distance ? DISTANCE_LONG : DISTANCE_SHORT;
        var data = new ExpandoObject();
        data["raceType"] = long_distance ? 1 : 0;
        data["bet"] = bet;
        data["betCurrency"] = currency;
        data["networkid"] = opponent_network_id;
        data["networktype"] = opponent_network_type;
        mServer.Request("race.challenge", data);
    }

    public void Challenge(bool long_distance, int bet, bool currency_eur, string opponent_network_id, string opponent_network_type) =>
        ChallengeRace(long_distance, bet, currency_eur ? 1 : 0, opponent_network_id, opponent_network_type);

    public void ChallengeFreeRace(bool long_distance, string opponent_network_id, string opponent_network_type) =>
        ChallengeRace(long_distance, 0, 2, opponent_network_id, opponent_network_type);

    /// <summary>Answers the last challenge with the push itself, as it arrived.</summary>
    public void Accept() => mServer.Request("race.accept", mChallengeData);

    /// <summary>
    /// An "ok" reply sets mActive, which lets Report send.
    /// </summary>
    public void Ready() => mServer.Request("race.ready");

    /// <summary>The periodic report of the player's run; nothing goes out unless a race is active.</summary>
    public void Report(float racetime, float distance, float speed, float acceleration, int rpm, bool nitro)
    {
        if (!mActive)
        {
            return;
        }

        var data = new ExpandoObject();
        // Time goes out in whole milliseconds and the decimal values in hundredths: 12.5 s becomes
        // 12500 and a distance of 402.5 becomes 40250.
        data["time"] = Milliseconds(racetime);
        data["distance"] = Hundredths(distance);
        data["speed"] = Hundredths(speed);
        data["accel"] = Hundredths(acceleration);
        data["rpm"] = rpm;
        if (nitro)
        {
            data["nitro"] = true;
        }

        mServer.Request("race.report", data);
    }

    public void Stop()
    {
        StopCheckTimer();
        mServer.Request("race.stop");
        // Reports cease at once, without waiting for the reply; the rest of the race state is
        // reset when that reply arrives.
        mActive = false;
    }

    /// <summary>Sends the race log at the line: finish speed in m/s and race times in seconds.</summary>
    public void Finish(List<ExpandoObject> race_log, float time, float speed, float timeTo100kmh)
    {
        var data = new ExpandoObject();
        data["log"] = race_log;
        data["speed"] = speed;
        data["timeTo100kph"] = timeTo100kmh;
        // Only the race time is converted, 14.5 s to 14500; the speed and the time to 100 km/h go
        // out unscaled.
        data["time"] = Milliseconds(time);
        mServer.Request("race.finish", data);
    }

    public void RequestTracksList() => mServer.Request("track.get");

    public void StartTrack(int id)
    {
        var data = new ExpandoObject();
        data["trackID"] = Math.Max(0, id);
        mServer.Request("track.start", data);
    }

    public void SetBotID(int id)
    {
        var data = new ExpandoObject();
        data["botID"] = id;
        mServer.Request("race.setBotID", data);
    }

    /// <summary>Seconds to whole milliseconds, halves to even; a race time is never negative.</summary>
    public static uint Milliseconds(float seconds)
    {
        float ms = MathF.Round(seconds * 1000f);
        // NaN and negative input give 0 and too large a value gives the maximum, so the cast only
        // meets numbers that fit. As for halves, 2.5 ms becomes 2 and 3.5 ms becomes 4.
        return float.IsNaN(ms) || ms <= 0f ? 0u : ms >= uint.MaxValue ? uint.MaxValue : (uint)ms;
    }

    private static int Hundredths(float value) => RaceCarParameters.Truncate(value * 100f);
}
