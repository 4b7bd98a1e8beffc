using Engine;

/// <summary>Shows the locale text of one key picked at random, each key equally likely, when it first becomes active.</summary>
public class UIRandomLabel : Behaviour
{
    public List<string> texts = [];

    /// <summary>Turns a locale key into its text; the localisation sets it.</summary>
    public static Func<string, string> Localize { get; set; } = static key => key;

    /// <summary>The source of the pick; tests give a seeded one.</summary>
    public static Random Random { get; set; } = Random.Shared;

    protected override void Start()
    {
        if (texts.Count == 0 || GetComponent<UILabel>() is not { } label)
        {
            return;
        }

        label.Text = Localize(texts[Random.Next(texts.Count)]);
    }
}
