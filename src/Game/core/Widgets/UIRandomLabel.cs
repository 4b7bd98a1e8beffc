using Engine;
using Velkor.Utils;

/// <summary>Shows the locale text of one key picked at random, each key equally likely, when it first becomes active.</summary>
public class UIRandomLabel : Behaviour
{
    public List<string> texts = [];

    /// <summary>The source of the pick; tests give a seeded one.</summary>
    public static Random Random { get; set; } = Random.Shared;

    protected override void Start()
    {
        if (texts.Count == 0 || GetComponent<UILabel>() is not { } label)
        {
            return;
        }

        label.Text = LocaleManager.GetString(texts[Random.Next(texts.Count)]);
    }
}
