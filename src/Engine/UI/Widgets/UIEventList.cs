namespace Engine;

/// <summary>Runs a widget's click or change list; handlers ask the widget type's <c>Current</c> who called them.</summary>
internal static class UIEventList
{
    public static void Run<T>(T sender, List<Action> actions, ref T? current)
        where T : class
    {
        var previous = current;
        current = sender;
        try
        {
            // a handler may add or remove handlers: run the list as it was
            foreach (var action in actions.ToArray())
            {
                action();
            }
        }
        finally
        {
            current = previous;
        }
    }
}
