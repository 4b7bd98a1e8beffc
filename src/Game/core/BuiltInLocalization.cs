using Engine;

/// <summary>Picks one of the texts carried in its template by the device language, English otherwise.</summary>
public class BuiltInLocalization : Behaviour
{
    public ITextLabel? label;
    public List<LocalePair> texts = [];

    /// <summary>The device's language; the engine's by default.</summary>
    public static Func<SystemLanguage> DeviceLanguage => State.DeviceLanguage;

    protected override void OnEnable()
    {
        label ??= GetComponent<ITextLabel>();
        if (label is null)
        {
            return;
        }

        var language = DeviceLanguage();
        LocalePair? english = null;
        foreach (var pair in texts)
        {
            if (pair.locale == language)
            {
                label.Text = pair.text;
                return;
            }

            if (pair.locale == SystemLanguage.English)
            {
                english = pair;
            }
        }

        // a list without English leaves the designed text
        if (english is not null)
        {
            label.Text = english.text;
        }
    }

    private static Values State => GameState.Current.BuiltInLocalization;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Func<SystemLanguage> DeviceLanguage = () => Engine.Application.SystemLanguage;
    }
}
