using Sdk.Common;

namespace Sdk.Social;

/// <summary>
/// The dialogs a simulated network opens over the game (invite, share, app request): who answers
/// them, whether one is open, and how its answer arrives as the script says. A dropped dialog
/// stays open until <see cref="DismissAll"/>.
/// </summary>
public sealed class SocialDialogs(SocialSdkContext context, CallScript script)
{
    private readonly List<Action<int>> open = [];

    public bool IsOpen => open.Count > 0;

    /// <summary>Raised with true when the first dialog opens and with false when the last one closes.</summary>
    public event Action<bool>? OpenChanged;

    /// <summary>Opens a dialog; <paramref name="finish"/> gets the step and the chosen button (-1: dismissed) when it closes.</summary>
    public void Show(string method, SdkPrompt prompt, Action<ScriptedCall, int> finish)
    {
        ArgumentNullException.ThrowIfNull(finish);
        var step = script.Next(method);
        var closed = false;
        Action<int> close = null!;
        close = choice =>
        {
            if (closed)
            {
                return;
            }

            closed = true;
            open.Remove(close);
            if (open.Count == 0)
            {
                OpenChanged?.Invoke(false);
            }

            finish(step, choice);
        };
        open.Add(close);
        if (open.Count == 1)
        {
            OpenChanged?.Invoke(true);
        }

        if (step.Dropped)
        {
            return;
        }

        if (step.Fails)
        {
            context.Dispatcher.Post(() => close(-1), step.DelaySeconds);
            return;
        }

        context.Prompt.Ask(prompt, choice => CallScript.Deliver(context.Dispatcher, step with { Copies = 1 }, () => close(choice)));
    }

    /// <summary>Closes every open dialog as if the user dismissed it.</summary>
    public void DismissAll()
    {
        foreach (var close in open.ToArray())
        {
            close(-1);
        }
    }
}
