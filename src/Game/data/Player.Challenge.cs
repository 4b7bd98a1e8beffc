/*
 * Turns a received challenge into a yes/no dialog and carries out the answer. RaceChallenged keeps
 * the challenge in dataRaceChallenged and hands Accept and Refuse to the dialog as callbacks;
 * Refuse reads that field only when it is called.
 */
using Velkor.Ravenbolt;
using Velkor.Utils;

public partial class Player
{
    public void RaceChallenged(DC_RaceChallenged challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        dataRaceChallenged = challenge;
        // Currency 1 is shown as EUR, any other value as RUR.
        string stake = challenge.betCurrency == 1 ? TextUtil.GetEUR(challenge.bet) : TextUtil.GetRUR(challenge.bet);
        DC_NetworkInfo? who = challenge.networkinfo;
        // Without networkinfo the name is a single space and the icon address null. Race type 0
        // reads 402, any other value 1600.
        var dialog = new DC_DialogData
        {
            title = LocaleManager.GetString("RACE_CHALLENGED_HEADER"),
            iconUrl = who?.photo_small,
            text = LocaleManager.GetString("RACE_CHALLENGED")
                .Replace("%username%", who?.first_name + " " + who?.last_name, StringComparison.Ordinal)
                .Replace("%distacne%", challenge.raceType != 0 ? "1600" : "402", StringComparison.Ordinal)
                .Replace("%bet%", stake, StringComparison.Ordinal),
            price = string.Empty,
            iconBorder = false,
            textYes = LocaleManager.GetString("RACE_CHALLENGE_ACCEPT"),
            textNo = LocaleManager.GetString("RACE_CHALLENGE_REFUSE"),
            callBackYes = Accept,
            callBackNo = Refuse,
        };
        GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow, [dialog]);
    }

    public void Accept()
    {
        // Set before the load starts, because the race scene reads it.
        Global.mAcceptChallenge = true;
        DataServices.Current.LoadRaceScene();
    }

    public void Refuse()
    {
        Global.mAcceptChallenge = false;
        if (dataRaceChallenged is { } challenge)
        {
            DataServices.Current.RaceRefuse(challenge);
        }
    }
}
