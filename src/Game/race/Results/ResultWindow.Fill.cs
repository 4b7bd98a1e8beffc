/*
 * Writes race figures into the labels and icons of the results window. FillPreresults shows the
 * player's own measured values, and FillResults later overwrites them and fills the opponent's
 * column from the server's record. Championship races hide the stake part and show a win or lose
 * panel instead. FillTrackWin and FillTrackKing show the track reward and store its rank in the
 * race module, where FillChampionship reads it to choose the picture for a lost race.
 */
using System.Globalization;
using Engine;
using Sdk.Crash;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

public partial class ResultWindow
{
    private const string Crumb = "[ResultWindow::FillResults] ";

    public static readonly Color ColorWon = Color.White;
    public static readonly Color ColorLost = Color.Red;

    /// <summary>
    /// Without a race module the race counts as an ordinary one.
    /// </summary>
    private static bool IsChampionship => RaceModule?.championship_challenge == true;

    /// <summary>The player's own figures at the line, before the server has judged the race.</summary>
    public void FillPreresults()
    {
        // The speed and the 0-100 time come from the car's parameters, so without them the window
        // is left as it was.
        if (mPlayerCarParams is null)
        {
            return;
        }

        var info = CurrentServer?.Pers.Info;
        SetLabelText(mLeftCarInfoLabel, TextOf(info?["carName"]) + "\n" + TextOf(info?["carPower"]));
        ShowRaceKind();

        var finished = RaceState.mRaceFinished;
        // RaceTime keeps running with the engine clock, so the label shows the time at this call.
        // An unfinished race gets a blank.
        SetLabelText(mLeftTimeLabel, finished ? ResultTexts.F3(RaceState.RaceTime) : " ");
        // Provisional speeds are rounded to whole units: 30.5 m/s is 109.8 km/h and shows as
        // "110.00", while FillResults would write "109.8" for the same speed.
        SetSpeedText(mLeftSpeedLabel, finished ? ResultTexts.ProvisionalSpeed(mPlayerCarParams.mSpeed, Imperial) : " ");
        SetLabelText(mLeftAccelerationLabel, ResultTexts.Acceleration(finished ? ResultTexts.Time100(mPlayerCarParams.Reached100kmhTime) : string.Empty));
    }

    /// <summary>Both columns from race.finished.</summary>
    public void FillResults(ExpandoObject? data)
    {
        // The breadcrumbs leave a trail in the crash reporter, so the last number shows how far
        // the filling got. The numbers rise but have gaps; keep each one at its step.
        Breadcrumb("1; this is null:False; data is null:" + (data is null ? "True" : "False"));
        if (mPlayerCarParams is null)
        {
            Breadcrumb("1 - 1;");
            return;
        }

        if (data is null)
        {
            Breadcrumb("2;");
            return;
        }

        // Stored before any label is written, so the record is kept even if a later step throws.
        // Both early returns above leave the previous one in place.
        LastResult = data;
        var r = new ResultRecord(data);
        Breadcrumb("3;");
        // Must run before the stake columns are filled: it changes the record itself, which
        // LastResult also refers to. With a player's bet below 1 both commissions become 0, so
        // their labels go blank and the help buttons hide.
        r.DropCommissionWithoutStake();
        Breadcrumb("5;");
        SetNameText(mLeftUserNameLabel, RaceState.mPlayerName);
        Breadcrumb("6;");
        SetLabelText(mLeftCarInfoLabel, r.Text("cars", 0) + "\n" + ResultTexts.Power(r.Number("enginePower", 0)));
        Breadcrumb("9;");
        // The server sends milliseconds, so 12345 shows as "12.345". The local finished flag
        // decides for the player; the opponent's time below is judged by being above zero.
        SetLabelText(mLeftTimeLabel, RaceState.mRaceFinished ? ResultTexts.RaceTime(r.Number("resultTime", 0)) : ResultTexts.Unknown);
        Breadcrumb("10;");
        FillRating(r, 0, mLeftRatingLabel);
        Breadcrumb("13;");
        SetSpeedText(mLeftSpeedLabel, ResultTexts.FinalSpeed(r.Number("finishSpeed", 0), Imperial));
        Breadcrumb("19;");
        SetLabelText(mLeftAccelerationLabel, ResultTexts.Acceleration(PlayerTime100(r)));

        if (IsChampionship)
        {
            Breadcrumb("49;");
            FillChampionship(r.IsWinner);
        }
        else
        {
            Breadcrumb("32;");
            ShowRaceKind();
            // The two columns get opposite values for the stake: the left gains when the player
            // won, the right when the player lost.
            FillStakeColumn(r, 0, r.IsWinner, mLeftBetValueLabel, mLeftBetCurrencyLabel, mLeftComissionLabel, mBtnCommissionHelpLeft,
                mLeftReputationValueLabel, mLeftReputationLabel, mLeftVictoryFlag);
            // Either source is enough: the server's flag or the nitro use recorded locally in the
            // car's parameters.
            SetActive(mLeftNitroIcon, r.Flag("nitroUsed", 0) || mPlayerCarParams.NitroUsed);
            SetActive(mLeftFuelIcon, r.OptionalFlag("fuelUsed", 0) == true);
        }

        Breadcrumb("63;");
        SetNameText(mRightUserNameLabel, RaceState.mOpponentName);
        Breadcrumb("65;");
        // A bot without a network id shows the car name from the player's entry 0, but its engine
        // power still comes from entry 1.
        var nameless = RaceState.mOpponentIsBot && string.IsNullOrEmpty(RaceState.mOpponentNetworkID);
        SetLabelText(mRightCarInfoLabel, r.Text("cars", nameless ? 0 : 1) + "\n" + ResultTexts.Power(r.Number("enginePower", 1)));
        Breadcrumb("68;");
        var opponentTime = r.Number("resultTime", 1);
        SetLabelText(mRightTimeLabel, opponentTime > 0 ? ResultTexts.RaceTime(opponentTime) : ResultTexts.Unknown);
        Breadcrumb("70;");
        FillRating(r, 1, mRightRatingLabel);
        Breadcrumb("73;");
        SetSpeedText(mRightSpeedLabel, ResultTexts.FinalSpeed(r.Number("finishSpeed", 1), Imperial));
        Breadcrumb("77;");
        SetLabelText(mRightAccelerationLabel, ResultTexts.Acceleration(OpponentTime100(r)));

        if (!IsChampionship)
        {
            Breadcrumb("88;");
            FillStakeColumn(r, 1, !r.IsWinner, mRightBetValueLabel, mRightBetCurrencyLabel, mRightComissionLabel, mBtnCommissionHelpRight,
                mRightReputationValueLabel, mRightReputationLabel, mRightVictoryFlag);
        }

        Breadcrumb("100;");
        // The local car parameters count only for a bot; for a live opponent the server's flag
        // alone decides.
        SetActive(mRightNitroIcon, r.Flag("nitroUsed", 1) || (RaceState.mOpponentIsBot && mOpponentCarParams?.NitroUsed == true));
        Breadcrumb("102;");
        SetActive(mRightFuelIcon, r.OptionalFlag("fuelUsed", 1) == true);
        // Comes last because it replaces the names written above with those from the network
        // profiles, when both are known.
        if (Social.SocialNetwork.Initialized)
        {
            Breadcrumb("103;");
            FillResultWindowPlayersInfo();
        }
    }

    /// <summary>The championship reward of a track (track.reward).</summary>
    public void FillTrackWin(ExpandoObject? data)
    {
        // A positive amountEU wins and is shown as euros. Otherwise amountRU is shown with the
        // other currency, even when it is zero.
        var eu = ResultRecord.ToDouble(data?["amountEU"]);
        var ru = ResultRecord.ToDouble(data?["amountRU"]);
        var medal = RecordConvert.ReadInt(data?["medal"]);
        // Ranks 1 to 3 are medals and 4 is the crown, which shows no amount. ShowMedal hides all
        // four pictures for any other rank.
        if (medal < 4)
        {
            SetLabelText(ChampionshipWinRewardValue, "+" + ResultTexts.General(eu > 0 ? eu : ru));
            SetLabelText(ChampionshipWinRewardCurrency, LocaleManager.GetString(eu > 0 ? "MONEY_EUR" : "MONEY_RUR"));
        }
        else
        {
            SetLabelText(ChampionshipWinRewardValue, string.Empty);
            SetLabelText(ChampionshipWinRewardCurrency, string.Empty);
        }

        ShowMedal(medal);
        if (RaceModule is { } race)
        {
            // Kept for a later lost race, where FillChampionship picks its picture by this rank.
            race.championship_last_count_medal = medal;
        }
    }

    /// <summary>The crown of a track (track.isKing).</summary>
    public void FillTrackKing(ExpandoObject? data)
    {
        ShowMedal(4);
        SetLabelText(ChampionshipWinRewardValue, string.Empty);
        SetLabelText(ChampionshipWinRewardCurrency, string.Empty);
        if (RaceModule is { } race)
        {
            race.championship_last_count_medal = 4;
        }
    }

    private void ShowMedal(int medal)
    {
        SetActive(ChampionshipWinMedalBronze, medal == 1);
        SetActive(ChampionshipWinMedalSilver, medal == 2);
        SetActive(ChampionshipWinMedalGold, medal == 3);
        SetActive(ChampionshipWinCrown, medal == 4);
    }

    /// <summary>
    /// Switches the window between the ordinary and the championship layout. In a championship the
    /// win and lose panels are left alone here, because FillPreresults also calls this before the
    /// outcome is known; FillChampionship sets them afterwards.
    /// </summary>
    private void ShowRaceKind()
    {
        if (IsChampionship)
        {
            SetActive(ChampionshipHideContainer, false);
            // The key begins with the Cyrillic letter U+0421, not a Latin C. Typing it with a
            // Latin C would look up a different key.
            SetLabelText(btnRestartLabel, LocaleManager.GetString("\u0421HAMPIONSHIP_RESULT_REPEAT"));
        }
        else
        {
            SetActive(ChampionshipHideContainer, true);
            SetActive(ChampionshipWinContainer, false);
            SetActive(ChampionshipLoseContainer, false);
            SetLabelText(btnRestartLabel, LocaleManager.GetString("RACE_RESULT_BTN_RACE"));
        }
    }

    private void FillChampionship(bool won)
    {
        ShowRaceKind();
        SetActive(ChampionshipWinContainer, won);
        SetActive(ChampionshipLoseContainer, !won);
        if (!won)
        {
            // The last stored rank chooses the picture: 2 shows the medal, 3 shows the crown.
            // Without a race module the rank is 0, which shows the medal.
            var medal = RaceModule?.championship_last_count_medal ?? 0;
            SetActive(ChampionshipLoseMedal, medal < 3);
            SetActive(ChampionshipLoseCrown, medal > 2);
        }

        SetActive(mLeftNitroIcon, mPlayerCarParams?.NitroUsed == true);
        SetActive(mLeftFuelIcon, RaceModule?.championship_player_use_fuel == true);
    }

    private static void FillRating(ResultRecord r, int index, UILabel? label)
    {
        // Needs both the old and the new rating, since the text shows their difference: 1500 to
        // 1512 gives "+12". If either is missing, the label keeps its earlier text.
        if (r.Has("ratings", index) && r.Has("newRatings", index))
        {
            SetLabelText(label, ResultTexts.Rating(r.Int("ratings", index), r.Int("newRatings", index)));
        }
    }

    /// <param name="plus">This column gained the stake.</param>
    private static void FillStakeColumn(ResultRecord r, int index, bool plus, UILabel? bet, UILabel? currency, UILabel? commission,
        SceneObject? help, UILabel? reputationValue, UILabel? reputation, SceneObject? flag)
    {
        // white for the winner's column, red for the loser's
        var color = plus ? ColorWon : ColorLost;
        SetLabelText(bet, ResultTexts.BetValue(plus, r.Number("bet", index)), color);
        SetLabelText(currency, ResultTexts.Currency(r.BetCurrency), color);
        // The text shows double this figure, so 5 reads "-10%". The help button appears only when
        // there is a commission to explain.
        var c = r.Number("betCommission", index);
        SetLabelText(commission, ResultTexts.Commission(c), color);
        SetActive(help, c > 0);
        SetLabelText(reputationValue, ResultTexts.Reputation(r.Number("reputation", index)), color);
        SetLabelText(reputation, LocaleManager.GetString("RACE_RESULT_TO_REPUTATION"), color);
        SetActive(flag, plus);
    }

    /// <summary>
    /// Against a bot only the locally measured time counts. Against a live opponent the record must
    /// hold a float: a missing entry or another number type gives "-". A sent value of zero or less
    /// falls back to the local time, and to a blank if there is none.
    /// </summary>
    private string PlayerTime100(ResultRecord r)
    {
        var own = mPlayerCarParams?.Reached100kmhTime ?? 0f;
        if (RaceState.mOpponentIsBot)
        {
            return own > 0 ? ResultTexts.Time100(own) : "-";
        }

        if (!r.Has("timeTo100kph", 0) || r.Float("timeTo100kph", 0) is not { } sent)
        {
            return "-";
        }

        return sent > 0 ? ResultTexts.Time100(sent) : own > 0 ? ResultTexts.Time100(own) : " ";
    }

    /// <summary>
    /// A bot's time comes from its local car parameters and a live opponent's from the record. Zero
    /// or missing gives "-" in both cases.
    /// </summary>
    private string OpponentTime100(ResultRecord r)
    {
        if (RaceState.mOpponentIsBot)
        {
            var bot = mOpponentCarParams?.Reached100kmhTime ?? 0f;
            return bot > 0 ? ResultTexts.Time100(bot) : "-";
        }

        return r.Float("timeTo100kph", 1) is { } sent && sent > 0 ? ResultTexts.Time100(sent) : "-";
    }

    /// <summary>
    /// Converts with the invariant culture, so a number in the server's info reads the same on
    /// every system; null becomes an empty text.
    /// </summary>
    private static string TextOf(object? value) =>
        value is null ? string.Empty : Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;

    private static void Breadcrumb(string step) => CrashServices.Reporter.LeaveBreadcrumb(Crumb + step);
}
