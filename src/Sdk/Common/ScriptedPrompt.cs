namespace Sdk.Common;

/// <summary>
/// Answers prompts without a player: with the planned choices in order, then with the last
/// button (the confirming one). Keeps the prompts it was shown.
/// </summary>
public sealed class ScriptedPrompt(ISdkDispatcher dispatcher) : ISdkPrompt
{
    private readonly Lock gate = new();
    private readonly PlannedAnswers<int> choices = new();
    private readonly List<SdkPrompt> asked = [];

    public IReadOnlyList<SdkPrompt> Asked
    {
        get
        {
            lock (gate)
            {
                return asked.ToArray();
            }
        }
    }

    /// <summary>The next prompts are answered with these button indexes (-1: dismissed).</summary>
    public ScriptedPrompt Choose(params int[] next)
    {
        choices.Add(next);
        return this;
    }

    public void Ask(SdkPrompt prompt, Action<int> answered)
    {
        ArgumentNullException.ThrowIfNull(prompt);
        ArgumentNullException.ThrowIfNull(answered);
        lock (gate)
        {
            asked.Add(prompt);
        }

        var choice = choices.Take(prompt.Buttons.Count - 1);

        dispatcher.Post(() => answered(choice));
    }
}
