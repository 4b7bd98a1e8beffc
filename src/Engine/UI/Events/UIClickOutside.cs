namespace Engine;

/// <summary>Tells when a press lands anywhere outside its object and the objects below it (closing pop-ups and windows).</summary>
public sealed class UIClickOutside : Behaviour
{
    /// <summary>Raised with what the press landed on (none: empty space).</summary>
    public event Action<SceneObject?>? ClickedOutside;

    internal static void Notify(SceneObject? hit)
    {
        var system = UISystem.Current;
        var scratch = system.Events.ClickOutsideScratch;
        scratch.Clear();
        scratch.AddRange(system.ClickOutside);
        foreach (var c in scratch)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (hit is null || !hit.Transform.IsChildOf(c.Transform))
            {
                c.ClickedOutside?.Invoke(hit);
            }
        }

        scratch.Clear();
    }

    protected override void OnEnable() => UISystem.Add(UISystem.For(SceneObject.World).ClickOutside, this);

    protected override void OnDisable() => UISystem.For(SceneObject.World).ClickOutside.Remove(this);

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        ClickedOutside = null;
    }
}
