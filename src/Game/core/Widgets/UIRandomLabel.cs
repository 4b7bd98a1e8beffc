using Engine;
using Velkor.Utils;

/// <summary>Shows the locale text of one key picked at random, each key equally likely, when it first becomes active.</summary>
public class UIRandomLabel : Behaviour
{
    public List<string> texts = [];

    /// <summary>The source of the pick; tests give a seeded one.</summary>
    public static Random Random => State.Random;

    protected override void Start()
    {
        if (texts.Count == 0 || GetComponent<UILabel>() is not { } label)
        {
            return;
        }

        label.Text = LocaleManager.GetString(texts[Random.Next(texts.Count)]);
    }

    private static Values State => GameState.Current.UIRandomLabel;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Random Random = Random.Shared;
    }
}
