/*
 * Takes in the race and track replies, keeps the race state in step and raises the matching facade
 * events. OnResponse routes by type; for "race.start", TakeRace checks and stores the race, and
 * TakeBot adds the opponent's data when it is a bot. A live opponent is then moved by
 * "race.report", a bot by its stored log. RaceEndReset closes a race that was finished, stopped or
 * broken. Where a reply changes state, the change comes before the event, so listeners see the new
 * values.
 */
using System.Collections;
using System.Globalization;

namespace Velkor.Ravenbolt.Net;

public partial class Race
{
    public override void OnResponse(ExpandoObject data)
    {
        if (data["type"] is not string type)
        {
            return;
        }

        // Null when the reply has no text code. For "race.start" and "race.challenge" that counts
        // as a failure, since both fall to their default case.
        var errorCode = data["errorCode"] as string;
        switch (type)
        {
            case "race.start":
                OnRaceStart(data, errorCode);
                break;
            case "race.ready":
                if (errorCode == "ok")
                {
                    mActive = true;
                }

                break;
            case "race.go":
                mServer.DispatchEvent(mServer.RaceStarted);
                break;
            case "race.report":
                OnRaceReport(data);
                break;
            case "race.broken":
                Debug.Log("[Race] OnRaceBroken");
                // Reset comes before the event; the other way round, it would wipe a race that a
                // listener starts in response.
                RaceEndReset();
                mServer.DispatchEvent(mServer.RaceBroken, data);
                break;
            case "race.stop":
                // The server refused to cancel, so the race state is kept and no cancellation is
                // announced.
                if (errorCode == "waitingCannotStop")
                {
                    break;
                }

                RaceEndReset();
                mServer.DispatchEvent(mServer.RaceCanceled);
                break;
            case "race.finished":
                RaceEndReset();
                mServer.DispatchEvent(mServer.RaceFinished, data);
                break;
            case "race.otherFinished":
                mServer.DispatchEvent(mServer.RaceOpponentFinished, data);
                break;
            case "race.challenge":
                OnChallengeReply(data, errorCode);
                break;
            case "race.challenged":
                Debug.Log("[Race] OnRaceChallenged");
                // Kept whole because Accept sends this same record back.
                mChallengeData = data;
                mOpponentIsBot = false;
                mServer.DispatchEvent(mServer.RaceChallenged, data);
                break;
            case "race.accept":
                // Only a withdrawn challenge needs an event; other answers are passed over.
                if (errorCode == "notChallenger")
                {
                    mServer.DispatchEvent(mServer.RaceChallengeCanceled);
                }

                break;
            case "race.refused":
                mServer.DispatchEvent(mServer.RaceChallengeRefused, data);
                break;
            case "race.getCount":
                mServer.DispatchEvent(mServer.RaceActivityReceived, data);
                break;
            case "race.check":
                // The player is no longer in the pool, so the wait ends as a broken race. The
                // record is built here, and "isTimeout" marks that cause for listeners. Other
                // codes leave the timer running.
                if (errorCode == "notInPool")
                {
                    StopCheckTimer();
                    var broken = new ExpandoObject();
                    broken["isTimeout"] = true;
                    mServer.DispatchEvent(mServer.RaceBroken, broken);
                }

                break;
            case "track.get":
                OnTracksGet(data, errorCode);
                break;
            case "track.reward":
                mServer.DispatchEvent(mServer.RaceTrackRewarded, data);
                break;
            case "track.isKing":
                mServer.DispatchEvent(mServer.RaceTrackKingRewarded, data);
                break;
        }
    }

    private void OnRaceStart(ExpandoObject data, string? errorCode)
    {
        switch (errorCode)
        {
            case "ok":
                if (TakeRace(data))
                {
                    // a live race is announced once the race connection has logged in
                    if (mOpponentIsBot || data["raceHost"] is not string)
                    {
                        mServer.DispatchEvent(mServer.RaceInitialized);
                    }
                }
                else
                {
                    mServer.DispatchEvent(mServer.RaceInitFailed, data);
                }

                break;
            case "inPool":
                mInitialized = false;
                // Waiting in the pool already counts as active although no race is set up yet; the
                // check timer keeps running meanwhile.
                mActive = true;
                mServer.DispatchEvent(mServer.RaceInPool);
                break;
            case "notEnoughReputation":
                mServer.DispatchEvent(mServer.RaceNotEnoughReputation);
                break;
            default:
                mServer.DispatchEvent(mServer.RaceInitFailed, data);
                break;
        }
    }

    /// <summary>Stores the race the server set up; false when the reply lacks what a race needs.</summary>
    private bool TakeRace(ExpandoObject data)
    {
        var isBot = data["isBot"] is true;
        var botParams = data["botParams"] as ExpandoObject;
        // The checks run before a field is written, so a refused reply leaves the stored race data
        // untouched. Fuel is required only in a championship challenge and a log only for a bot.
        // The log test also catches missing "botParams", which is why TakeBot can rely on both.
        if (data["carSelf"] is not ExpandoObject carSelf || !RecordConvert.IsNumber(data["raceType"])
            || (championship_challenge && data["selfHasFuel"] is not bool)
            || (isBot && botParams?["log"] is not IList))
        {
            // a race that cannot be driven is left as the server refused it, and the pool check ends
            Debug.LogWarning("[Race] race.start without the keys a race needs");
            StopCheckTimer();
            return false;
        }

        // -1 stands for no race server named in the reply.
        mRaceServerID = data.HasMember("raceServerID") ? RecordConvert.ReadInt(data["raceServerID"]) : -1;
        mOpponentUserID = TextOf(data["otherID"]);
        // An absent identity keeps the stored one, so RaceEndReset has to clear it between races.
        if (data.HasMember("otherNetworkID"))
        {
            mOpponentNetworkID = TextOf(data["otherNetworkID"]);
        }

        if (data.HasMember("otherNetworkInfo"))
        {
            mOpponentNetworkInfo = data["otherNetworkInfo"] as ExpandoObject;
        }

        championship_player_use_fuel = championship_challenge && data["selfHasFuel"] is true;
        mCarPlayer = carSelf;
        mCarOpponent = data["carOther"] as ExpandoObject;
        mOpponentIsBot = isBot;
        Debug.Log("[RACE] mOpponentIsBot " + (mOpponentIsBot ? "True" : "False"));

        if (mOpponentIsBot)
        {
            TakeBot(botParams!);
        }
        else
        {
            // Drops the log of an earlier bot, as a live opponent has none.
            mBotLog = null;
        }

        mCarPlayer["nitro"] = data["selfHasNitro"];
        (mCarOpponent ??= new ExpandoObject())["nitro"] = data["otherHasNitro"];
        // Milliseconds become seconds, 3000 to 3.
        nitroTime = RecordConvert.ReadFloat(data["nitroTime"]) * 0.001f;
        // A bonus in percent becomes a factor: 25 gives 1.25, and 0 gives 1, which changes
        // nothing.
        nitroForceCoef = 1f + (RecordConvert.ReadFloat(data["nitroForceBonus"]) * 0.01f);
        // The race type in the reply replaces the distance chosen when the race was requested.
        mDistance = RecordConvert.ReadInt(data["raceType"]) > 0 ? DISTANCE_LONG : DISTANCE_SHORT;
        mInitialized = true;
        mActive = true;
        mServer.Pers.Info["carPower"] = mCarPlayer["enginePower"];
        StopCheckTimer();
        return true;
    }

    private void TakeBot(ExpandoObject botParams)
    {
        mBotLog = ((IList)botParams["log"]!).Cast<object?>().ToList();
        var opponent = mCarOpponent ??= new ExpandoObject();
        // The bot's values are laid over those from "carOther" and win where both have a key. The
        // log is left out because mBotLog holds it.
        foreach (var key in botParams.GetDynamicMemberNames().ToList())
        {
            if (key != "log")
            {
                opponent[key] = botParams[key];
            }
        }

        // a bot with no social identity drives the player's own model under the player's car name
        if (mOpponentNetworkID.Length == 0)
        {
            opponent["name"] = mServer.Pers.Info["carName"];
            opponent["modelID"] = mCarPlayer!["modelID"];
        }

        // A missing, zero or negative id becomes 1, so the opponent always has a positive colour
        // id; the disk below follows the same rule.
        if (!opponent.HasMember("colorID") || RecordConvert.ReadInt(opponent["colorID"]) <= 0)
        {
            opponent["colorID"] = 1;
        }

        if (!opponent.HasMember("diskID") || RecordConvert.ReadInt(opponent["diskID"]) <= 0)
        {
            opponent["diskID"] = 1;
        }
    }

    private void OnRaceReport(ExpandoObject data)
    {
        // A bot runs from its log, so a report must not overwrite its position.
        if (mOpponentIsBot)
        {
            return;
        }

        var distance = RecordConvert.ReadFloat(data["distance"]);
        var speed = RecordConvert.ReadFloat(data["speed"]);
        // Dropped only when both values are negative; a report with just one negative value is
        // still used.
        if (distance < 0f && speed < 0f)
        {
            return;
        }

        var opponent = mCarOpponent ??= new ExpandoObject();
        // Undoes the scaling of Report, 40250 back to 402.5. The event below carries the untouched
        // reply, still in hundredths.
        opponent["distance"] = distance / 100f;
        opponent["speed"] = speed / 100f;
        opponent["acceleration"] = RecordConvert.ReadFloat(data["accel"]) / 100f;
        mServer.DispatchEvent(mServer.RaceReport, data);
    }

    private void OnChallengeReply(ExpandoObject data, string? errorCode)
    {
        switch (errorCode)
        {
            // A challenge that was delivered raises no event.
            case "ok":
                break;
            case "userNotOnline":
                mServer.DispatchEvent(mServer.RaceChallengeOffline);
                break;
            case "userInTop":
                mServer.DispatchEvent(mServer.RaceChallengeInTop);
                break;
            default:
                mServer.DispatchEvent(mServer.RaceInitFailed, data);
                break;
        }
    }

    private void OnTracksGet(ExpandoObject data, string? errorCode)
    {
        // A failed or incomplete reply is dropped without an event.
        if (errorCode != "ok" || data["tracks"] is not IList tracks)
        {
            return;
        }

        if (data["kings"] is IList kings)
        {
            foreach (var track in tracks.OfType<ExpandoObject>())
            {
                if (track["id"] is not int id)
                {
                    continue;
                }

                foreach (var king in kings.OfType<ExpandoObject>())
                {
                    // A king without a network id is ignored. If two entries name the same track,
                    // the later one wins.
                    if (king["trackID"] is int trackID && trackID == id && king["networkid"] is string { Length: > 0 })
                    {
                        track["kingOfTrack"] = king;
                    }
                }
            }
        }

        // Listeners get the reply itself, whose tracks now carry "kingOfTrack" where a king was
        // found.
        mServer.DispatchEvent(mServer.RaceTracksListReceived, data);
    }

    /// <summary>
    /// Clears the opponent's identity as well as the flags, since TakeBot takes an empty network id
    /// to mean a bot without a social identity. The car records, the bot log and the distance are
    /// left as they are.
    /// </summary>
    private void RaceEndReset()
    {
        mInitialized = false;
        mActive = false;
        mOpponentNetworkID = string.Empty;
        mOpponentNetworkInfo = null;
        mOpponentIsBot = false;
    }

    /// <summary>
    /// Numbers are written the same way in every locale, and null becomes empty text, so the length
    /// test in TakeBot needs no null check.
    /// </summary>
    private static string TextOf(object? value) =>
        value switch
        {
            null => string.Empty,
            string s => s,
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? string.Empty,
        };
}
