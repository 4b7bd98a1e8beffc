/*
 * Fills a set of optional labels in two passes. FillPreresults writes the player's own time and
 * speed from RaceState and mPlayerCarParams, and FillResults later overwrites them with figures
 * read from a race record. Both return without touching a label while mPlayerCarParams is null, so
 * the parameters must be assigned first. Record values are untyped: Entry picks one by racer
 * index, 0 for the left side and 1 for the right, and Time, Speed and Text turn it into label
 * text. Showing and hiding the panel also raises the fader events.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>
/// The plain result panel of the race: the player's time and speed as soon as the line is crossed,
/// then both racers' figures and the verdict from the server's race.finished record.
/// </summary>
public class RaceResultPanel : Behaviour
{
    public RaceCarParameters? mPlayerCarParams;
    public RaceCarParameters? mOpponentCarParams;
    public UILabel? mTitleLabel;
    public UILabel? mLeftUserNameLabel;
    public UILabel? mLeftTimeLabel;
    public UILabel? mLeftSpeedLabel;
    public UILabel? mLeftInfoLabel;
    public UILabel? mRightUserNameLabel;
    public UILabel? mRightTimeLabel;
    public UILabel? mRightSpeedLabel;
    public UILabel? mRightInfoLabel;
    public UILabel? mRewardLabel;

    /// <summary>The last record shown, for those who look at the panel from outside.</summary>
    public ExpandoObject? LastResult { get; private set; }

    public bool IsShown => SceneObject.ActiveInHierarchy;

    public void Show()
    {
        SceneObject.SetActive(true);
        GameEventDispatcher.GameEvent(ClientEvent.FaderShow);
    }

    /// <summary>
    /// A null record still opens the panel, with whatever texts the labels already hold.
    /// </summary>
    public void Show(ExpandoObject? data)
    {
        Show();
        FillResults(data);
    }

    public void Hide()
    {
        // Leaving early here keeps a repeated Hide from raising FaderHide a second time.
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        SceneObject.SetActive(false);
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
    }

    public void Clear()
    {
        Set(mTitleLabel, " ");
        Set(mLeftUserNameLabel, RaceState.mPlayerName);
        Set(mRightUserNameLabel, RaceState.mOpponentName);
        foreach (var label in new[] { mLeftTimeLabel, mLeftSpeedLabel, mLeftInfoLabel, mRightTimeLabel, mRightSpeedLabel, mRightInfoLabel, mRewardLabel })
        {
            Set(label, " ");
        }
    }

    public void FillPreresults()
    {
        if (mPlayerCarParams is null)
        {
            return;
        }

        Set(mTitleLabel, RaceTexts.Get("RACE_FINISH"));
        // Before the player has crossed the line there is no time to show, so only the title
        // changes.
        if (RaceState.mRaceFinished)
        {
            Set(mLeftTimeLabel, RaceState.RaceTime.ToString("F3", CultureInfo.InvariantCulture) + " s");
            Set(mLeftSpeedLabel, Speed(mPlayerCarParams.Speed));
        }
    }

    public void FillResults(ExpandoObject? data)
    {
        if (mPlayerCarParams is null || data is null)
        {
            return;
        }

        LastResult = data;
        // Only a boxed true counts as a win; null or a value of another type reads as a loss.
        bool won = data["isWinner"] is true;
        Set(mTitleLabel, RaceTexts.Get(won ? "RACE_RESULT_WINNER" : "RACE_RESULT_LOSER"));
        Set(mLeftUserNameLabel, RaceState.mPlayerName);
        Set(mRightUserNameLabel, RaceState.mOpponentName);
        Set(mLeftTimeLabel, Time(Entry(data, "resultTime", 0)));
        Set(mRightTimeLabel, Time(Entry(data, "resultTime", 1)));
        Set(mLeftSpeedLabel, Speed(RaceCarRecord.ToFloat(Entry(data, "finishSpeed", 0))));
        Set(mRightSpeedLabel, Speed(RaceCarRecord.ToFloat(Entry(data, "finishSpeed", 1))));
        Set(mLeftInfoLabel, Text(Entry(data, "cars", 0)));
        Set(mRightInfoLabel, Text(Entry(data, "cars", 1)));

        int bet = RaceCarRecord.ToInt(Entry(data, "bet", 0));
        int rating = RaceCarRecord.ToInt(Entry(data, "newRatings", 0)) - RaceCarRecord.ToInt(Entry(data, "ratings", 0));
        // Without a bet this stays empty, and the Trim below removes the three separating spaces
        // that would then lead the text.
        var money = bet > 0
            ? (won ? "+" : "-") + TextUtil.FormatPriceValue(bet) + " " + RaceTexts.Get(RaceCarRecord.ToInt(data["betCurrency"]) == 1 ? "MONEY_EUR" : "MONEY_RUR")
            : string.Empty;
        // A rating going from 1200 to 1215 reads "+15"; a fall needs no added sign because the
        // number brings its own minus.
        Set(mRewardLabel, (money + "   " + RaceTexts.Get("RACE_RESULT_RATING") + " " + (rating >= 0 ? "+" : string.Empty)
            + rating.ToString(CultureInfo.InvariantCulture)).Trim());
    }

    public void FillTrackWin(ExpandoObject? data)
    {
        if (data is not null)
        {
            Set(mRewardLabel, "+" + Text(data["amountRU"]) + " " + RaceTexts.Get("MONEY_RUR"));
        }
    }

    public void FillTrackKing(ExpandoObject? data) => _ = data;

    /// <summary>
    /// Gives null when the value is not a list or is too short, so an incomplete record ends in
    /// placeholders instead of an index exception.
    /// </summary>
    private static object? Entry(ExpandoObject data, string key, int index) =>
        data[key] is IList list && list.Count > index ? list[index] : null;

    /// <summary>
    /// Takes milliseconds: 12345 becomes "12.345 s", while zero or less becomes "---".
    /// </summary>
    private static string Time(object? ms)
    {
        float value = RaceCarRecord.ToFloat(ms);
        return value > 0f ? (value / 1000f).ToString("F3", CultureInfo.InvariantCulture) + " s" : "---";
    }

    /// <summary>
    /// The factor 3.6 turns metres per second into km/h, so 50 is passed on as 180; a speed of zero
    /// or less shows "---".
    /// </summary>
    private static string Speed(float metresPerSecond) =>
        metresPerSecond > 0f ? TextUtil.ConvertSpeed((int)MathF.Round(metresPerSecond * 3.6f)) : "---";

    /// <summary>
    /// Formats numbers with the invariant culture, so 1.5 keeps its point whatever the machine's
    /// locale.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => string.Empty,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    private static void Set(UILabel? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
