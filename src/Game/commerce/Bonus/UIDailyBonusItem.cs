using Engine;

/// <summary>The mark on the daily bonus window's card of one day of the series.</summary>
public class UIDailyBonusItem : Behaviour
{
    public int dayID;
}
