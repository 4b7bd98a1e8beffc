using Engine;
using Velkor;

/// <summary>The badge window, as far as the reply dispatcher opens it; its panels come with the achievement windows.</summary>
public class AchievementReachedWindow : Behaviour
{
    public static ExpandoObject? LastShown { get => State.LastShown; private set => State.LastShown = value; }

    public static void Show(ExpandoObject data) => LastShown = data;

    private static Values State => GameState.Current.AchievementReachedWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public ExpandoObject? LastShown;
    }
}
