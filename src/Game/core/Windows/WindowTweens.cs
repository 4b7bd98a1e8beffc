using Engine;

/// <summary>The tweens on one object (not its children), played together by windows.</summary>
public static class WindowTweens
{
    public static void PlayAll(SceneObject? obj, bool forward)
    {
        if (obj is null || !obj.IsAlive)
        {
            return;
        }

        foreach (var tween in obj.GetComponents<UITweener>())
        {
            tween.Play(forward);
        }
    }

    public static bool AnyRunning(SceneObject? obj) =>
        obj is not null && obj.IsAlive && obj.GetComponents<UITweener>().Any(t => t.Enabled);
}
