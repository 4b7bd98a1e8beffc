/*
 * Turns a refused server command into what the player sees. OnErrorResponse resets the shared
 * message, releases those who wait for a gamble or key reply, and then runs two stages. ActOnWord
 * reacts to the error word and either ends the handling or leaves a text in the message; ActOnType
 * then reacts to the command, and may replace that text, show it or raise an event. The order
 * matters, because the second stage reads the text the first one set.
 */
using Engine;
using Velkor.Quill;
using Velkor.Ravenbolt;
using Velkor.Utils;
using Velkor;

public partial class Response
{
    /// <summary>Loads the scene "Main"; the close action of the notices that leave a race.</summary>
    public static void LoadSceneGarage() => LoadMain();

    static partial void LoadMain();

    static partial void LoginAgain();

    private void OnErrorResponse(string type, string word, ExpandoObject data)
    {
        message.title = LocaleManager.GetString("SYSTEM_MESSAGE_HEADER");
        message.error = word;

        // a text left by an earlier error that was not shown must not surface with this one
        message.text = string.Empty;
        Debug.Log(("ERROR: " + word + " IN " + type).SetFormating("color:red;style:b"));

        // the slot machine waits for its draw: a refusal must free it as well
        if (type == "gamble.roll")
        {
            // Raised before the word is looked at, so it goes out even when ActOnWord ends the
            // handling.
            Raise(ClientEvent.ResponseGambleRoll, data);
        }

        // a refused key still answers its asker, who then knows no key is coming
        if (type == "customize.getKey" && Request.TakeKeyAsker() is { } asker)
        {
            // TakeKeyAsker has removed the oldest entry even if it was null, which keeps the queue
            // in step with the answers; the event goes out only for a real asker.
            GameEventDispatcher.GameEvent(ClientEvent.ResponseCustomizeGetKey, [data, asker]);
        }

        if (!ActOnWord(type, word, data))
        {
            return;
        }

        ActOnType(type, word);
    }

    // false: the word ends the handling
    private bool ActOnWord(string type, string word, ExpandoObject data)
    {
        switch (word)
        {
            // These words are dropped without a notice, whatever the command: "notInRace" in reply
            // to "track.start" never reaches the track texts in ActOnType.
            case "noSuchUser" or "userLinked" or "notIdle" or "maxAmountReached" or ";)" or "inPool" or "notInPool"
                or "noPoints" or "waitingCannotStop" or "notInRace":
                return false;
            case "userNotFound":
                userNotFound = true;
                return false;
            case "networkidExists":
                LoginAgain();
                return false;
            case "notEnoughEnergy":
                NotEnoughEnergyWindow.Show();
                // Fetches the player's state from the server again after the refusal.
                Request.GetUserInfo();
                // Only a scene with "Race" in its name, in that exact case, is left for the
                // garage; elsewhere the player stays where he is.
                if (SceneManager.ActiveSceneName.Contains("Race", StringComparison.Ordinal))
                {
                    LoadSceneGarage();
                }

                return false;
            case "tooManyCars":
                SetText("CARSHOP_TOO_MANY_CARS");
                // Shown here because returning false skips ActOnType, which shows the other texts.
                ShowMessage(ShowBuySlotCar);
                return false;
            case "notEnoughMoneyForNewCar": SetText("CARSHOP_CAR_SELL_NO_MONEY"); break;
            // Only the text is set; ActOnType decides what happens to it. For "shop.buy" its
            // default branch shows it, while for "race.challenge" the notice also leads back to
            // the garage.
            case "notEnoughMoney": SetText("NOT_ENOUGH_MONEY"); break;
            case "notEnoughReputation":
                // The text can still be replaced: for "track.start" this picks
                // NOT_ENOUGH_REPUTATION, and ActOnType then sets RACE_TRACK_NOT_ENOUGH_REPUTATION.
                SetText(type switch
                {
                    "garage.giveMoney" => "GARAGE_OTHER_GIVE_MONEY_FAIL_REPUTATION",
                    "race.start" => "RACE_NOT_ENOUGH_REPUTATION",
                    _ => "NOT_ENOUGH_REPUTATION",
                });
                break;
            case "moneyReceivedMax": SetText("GARAGE_OTHER_GIVE_MONEY_LIMIT"); break;
            case "beerSentMax" or "beerReceivedMax": SetText("GARAGE_OTHER_GIVE_BEER_LIMIT"); break;
            case "userInTop":
                var key = type switch
                {
                    "garage.giveMoney" => "GARAGE_OTHER_GIVE_MONEY_FAIL_IN_TOP",
                    "garage.giveBeer" => "GARAGE_OTHER_GIVE_BEER_FAIL_IN_TOP",
                    "garage.callCops" => "GARAGE_OTHER_CALL_COPS_FAIL_IN_TOP",
                    "garage.punctureTire" => "GARAGE_OTHER_PUNCTURE_TIRES_FAIL_IN_TOP",
                    _ => null,
                };
                // Other commands leave the text empty, so the default branch of ActOnType shows
                // nothing; the race challenge has its own text there.
                if (key is not null)
                {
                    SetText(key);
                }

                break;
            case "notInGroup": SetText("GROUP_JOINED_FAILED"); break;
            case "parentLocked": SetText("CARSHOP_CAR_UNLOCK_PARENT_LOCKED"); break;
            case "minMoneyRU":
                // The limit comes with the reply: a minMoneyRU of 100 puts 100 in place of
                // %value%.
                message.text = LocaleManager.GetString("MIN_MONEY_LIMIT_NOTE").Replace("%value%", Text(data["minMoneyRU"]), StringComparison.Ordinal);
                break;
        }

        // A word not listed above also gets here, with the text still empty, so that the command
        // can decide.
        return true;
    }

    private void ActOnType(string type, string word)
    {
        switch (type)
        {
            case "race.challenge" or "race.accept":
                var challengeKey = word switch
                {
                    "userNotOnline" => "RACE_CHALLENGE_OFFLINE",
                    "notEnoughMoney" => "NOT_ENOUGH_MONEY",
                    "challengerNotOnline" or "challengerNotIdle" or "notChallenger" => "RACE_CHALLENGE_CANCELED",
                    "notEnoughReputation" => "NOT_ENOUGH_REPUTATION",
                    "userInTop" => "RACE_CHALLENGE_IN_TOP",
                    _ => null,
                };
                // A word without a challenge text ends here with no notice and no change of scene.
                if (challengeKey is null)
                {
                    return;
                }

                SetText(challengeKey);
                ShowMessage(LoadSceneGarage);
                return;
            case "track.start":
                // Unlike the challenge above, each word that gets this far has a text, since the
                // last arm catches the rest; the notice is therefore always shown.
                SetText(word switch
                {
                    "noCar" => "RACE_TRACK_NO_CAR",
                    "wrongCar" => "RACE_TRACK_WRONG_CAR",
                    "notEnoughReputation" => "RACE_TRACK_NOT_ENOUGH_REPUTATION",
                    "notEnoughEnginePower" => "RACE_TRACK_NOT_ENOUGH_ENGINE_POWER",
                    "enginePowerTooHigh" => "RACE_TRACK_ENGINE_POWER_TOO_HIGH",
                    "fuelDisabled" => "RACE_TRACK_FUEL_DISABLED",
                    _ => "RACE_TRACK_INIT_FAILED",
                });
                ShowMessage(LoadSceneGarage);
                return;
            case "garage.steal":
                // The listeners get the bare error word and no message is shown from here.
                GameEventDispatcher.GameEvent(ClientEvent.GarageStealFailed, [word]);
                return;
            default:
                // The text was emptied at the start, so it is filled only if ActOnWord had
                // something to say about this word.
                if (!string.IsNullOrEmpty(message.text))
                {
                    ShowMessage();
                }

                return;
        }
    }

    private void SetText(string key) => message.text = LocaleManager.GetString(key);
}
