using Engine;

/// <summary>The chat screen, as far as the ads need it: whether it is open. The screen itself comes with the chat.</summary>
public class UIChat : Behaviour
{
    public static bool IsShown { get => State.IsShown; set => State.IsShown = value; }

    private static Values State => GameState.Current.UIChat;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool IsShown;
    }
}
