using Velkor.Utils;
using Engine;

/// <summary>The tournament rating board; until the race screens bring theirs, the garage opens a notice.</summary>
public static class TournamentRatingWindow
{
    /// <summary>Replaced by the race screens when they register the board.</summary>
    public static Action? Opener => State.Opener;

    public static void Show()
    {
        if (Opener is { } open)
        {
            open();
            return;
        }

        UIComingSoon.Show("TOURNAMENT_COMING_SOON");
    }

    private static Values State => GameState.Current.TournamentRatingWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Action? Opener;
    }
}
