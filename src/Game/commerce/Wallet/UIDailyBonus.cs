using Engine;

/// <summary>The daily bonus window, as far as the reply dispatcher hands it the bonus to show.</summary>
public class UIDailyBonus : Behaviour
{
    public static DC_UserDailyMoney? userDailyMoney { get => State.userDailyMoney; set => State.userDailyMoney = value; }

    private static Values State => GameState.Current.UIDailyBonus;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public DC_UserDailyMoney? userDailyMoney;
    }
}
