using Engine;

/// <summary>The daily bonus window, as far as the reply dispatcher hands it the bonus to show.</summary>
public class UIDailyBonus : Behaviour
{
    public static DC_UserDailyMoney? userDailyMoney;
}
