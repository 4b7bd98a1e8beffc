using Engine;

/// <summary>The sell-car window, as far as the sell reply reads it.</summary>
public class UIUserCarsWindowSell : Behaviour
{
    public static DC_CarData? CarToSell { get => State.CarToSell; set => State.CarToSell = value; }

    private static Values State => GameState.Current.UIUserCarsWindowSell;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public DC_CarData? CarToSell;
    }
}
