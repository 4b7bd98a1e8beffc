using Engine;

/// <summary>The returning-player reward window, as far as the reply dispatcher hands it the reward.</summary>
public class UIComebackWindow : Behaviour
{
    public static DC_Return? dataReturn { get => State.dataReturn; set => State.dataReturn = value; }

    private static Values State => GameState.Current.UIComebackWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public DC_Return? dataReturn;
    }
}
