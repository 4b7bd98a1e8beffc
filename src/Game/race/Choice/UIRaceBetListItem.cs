/*
 * Shows one stake and turns a click into the panel's choice. SetData fills the row with an empty
 * bar, a later count reply sets the bar, and Select announces the stake and closes the list.
 */
using Velkor;
using Engine;
using Velkor.Ravenbolt;

/// <summary>One stake of the list with a bar of how many races run at it now.</summary>
public class UIRaceBetListItem : GameEvent
{
    public UILabel? labelName;
    public UIProgressBar? sliderRate;
    public DC_BetItem? data;
    public ExpandoObject? list;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName != ClientEvent.ResponseRaceGetCount || data is null)
        {
            return;
        }

        // A reply without a table object keeps the earlier table; one whose "list" is no object
        // clears it, and the rate falls to 0.
        if (args is { Length: > 0 } && args[0] is ExpandoObject reply)
        {
            list = reply["list"] as ExpandoObject;
        }

        // The table is keyed by the amount as plain digits, so the free race looks up "0". A count
        // of 3 fills the bar to 3 / 5 = 0.6.
        SetRate(GetRate(data.bet.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    public void SetData(DC_BetItem item)
    {
        data = item;
        if (labelName is not null && labelName.IsAlive)
        {
            labelName.Text = item.name ?? string.Empty;
            labelName.Color = item.color;
        }

        SetRate(0);
    }

    public void Select()
    {
        // A row that was never given a stake, such as the template, ignores clicks.
        if (data is null)
        {
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.RaceSelectBet, [data]);
        GameEventDispatcher.GameEvent(ClientEvent.RaceBetListHide);
    }

    public int GetRate(string bet) => RaceBetItems.GetRate(list, bet);

    private void SetRate(int rate)
    {
        if (sliderRate is not null && sliderRate.IsAlive)
        {
            sliderRate.Value = RaceBetItems.Fill(rate);
        }
    }
}
