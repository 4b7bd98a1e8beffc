using System.Globalization;
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>The older stake pop-up: a pop-up list of stake texts and a button per distance. It opens no scene.</summary>
public class RaceBetWindow : Behaviour
{
    public const string SPONSORED = "Спонсорский";

    public int mBet = 1000;
    public bool mBetEUR;

    /// <summary>A stake text of the list as (amount, hard currency); the sponsored race and an unreadable text are free.</summary>
    public static (int Bet, bool Eur) ParseStake(string? value)
    {
        if (string.IsNullOrEmpty(value) || value == SPONSORED)
        {
            return (0, false);
        }

        var eur = value.Contains("EUR", StringComparison.Ordinal);
        var unit = eur ? " EUR" : " RUR";
        var end = value.IndexOf(unit, StringComparison.Ordinal);
        var amount = end < 0 ? value : value[..end];
        // a text that names no amount must not become a stake the player never chose
        return int.TryParse(amount.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var bet) && bet > 0
            ? (bet, eur)
            : (0, false);
    }

    public void OnBtnDistanceClick()
    {
        var list = SceneObject.Find("BetPopupList")?.GetComponent<UIPopupList>();
        (mBet, mBetEUR) = ParseStake(list?.Value);
        Global.race_distance_long = SceneObject.Name == "Btn402";
        Global.race_bet = mBet;
        Global.race_bet_eur = mBetEUR;
        if ((Net.Server.mInstance ?? Global.Server)?.Race is { } race)
        {
            race.championship_challenge = false;
            race.Active = true;
        }
    }
}
