using Engine;
using Velkor;

/// <summary>The badge window, as far as the reply dispatcher opens it; its panels come with the achievement windows.</summary>
public class AchievementReachedWindow : Behaviour
{
    public static ExpandoObject? LastShown { get; private set; }

    public static void Show(ExpandoObject data) => LastShown = data;
}
