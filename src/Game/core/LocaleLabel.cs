using Engine;
using Velkor.Utils;

/// <summary>Shows the locale text of its key on the label beside it, again whenever the texts change.</summary>
public class LocaleLabel : Behaviour
{
    private static List<LocaleLabel>? mInstances { get => State.mInstances; set => State.mInstances = value; }

    public string text = string.Empty;
    public bool ignoreMissingStrings;

    private ITextLabel? mLabel;

    public static IReadOnlyList<LocaleLabel> Instances => mInstances ??= [];

    public static void UpdateAll()
    {
        if (mInstances is null)
        {
            return;
        }

        foreach (var label in mInstances.ToArray())
        {
            if (IsLive(label))
            {
                label.SetText(false);
            }
        }
    }

    public void SetText(bool force)
    {
        if (!Enabled && !force)
        {
            return;
        }

        mLabel ??= GetComponent<ITextLabel>();
        if (mLabel is null)
        {
            return;
        }

        var value = LocaleManager.GetString(text);
        if (ignoreMissingStrings && value == text)
        {
            // the designed text stays until the table has this key
            return;
        }

        mLabel.Text = value;
    }

    protected override void Awake() => (mInstances ??= []).Add(this);

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(text))
        {
            SetText(false);
        }
    }

    protected override void OnDestroy() => mInstances?.Remove(this);

    private static Values State => GameState.Current.LocaleLabel;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public List<LocaleLabel>? mInstances;
    }
}
