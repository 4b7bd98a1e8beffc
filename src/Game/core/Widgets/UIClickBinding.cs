using Engine;

/// <summary>
/// Binds a button, a toggle or a plain clickable object to an operation of a component, so that a
/// copy of a template calls its own copy of the component: the operation is a static call given
/// the component, and the component field is redirected with every copy.
/// </summary>
public sealed class UIClickBinding : Behaviour
{
    public Behaviour? target;
    public Action<Behaviour>? call;

    /// <summary>On a toggle, the operation runs when it turns on; otherwise on every click.</summary>
    public bool onToggle;

    public static void Bind<T>(SceneObject clickable, T target, Action<T> call, bool onToggle = false)
        where T : Behaviour
    {
        ArgumentNullException.ThrowIfNull(clickable);
        ArgumentNullException.ThrowIfNull(call);
        var binding = clickable.AddComponent<UIClickBinding>();
        binding.target = target;
        binding.call = b => call((T)b);
        binding.onToggle = onToggle;
    }

    public static void Bind<T>(UIButton button, T target, Action<T> call)
        where T : Behaviour
    {
        ArgumentNullException.ThrowIfNull(button);
        Bind(button.SceneObject, target, call);
    }

    protected override void Awake()
    {
        if (target is not { } t || call is not { } c)
        {
            return;
        }

        if (onToggle && SceneObject.GetComponent<UIToggle>() is { } toggle)
        {
            toggle.OnChange.Add(() =>
            {
                if (toggle.Value)
                {
                    c(t);
                }
            });
        }
        else if (SceneObject.GetComponent<UIButton>() is { } button)
        {
            button.OnClickList.Add(() => c(t));
        }
        else
        {
            var listener = UIEventListener.Get(SceneObject);
            var before = listener.onClick;
            listener.onClick = o =>
            {
                before?.Invoke(o);
                c(t);
            };
        }
    }
}
