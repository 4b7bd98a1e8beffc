using Engine;

/// <summary>The sell-car window, as far as the sell reply reads it.</summary>
public class UIUserCarsWindowSell : Behaviour
{
    public static DC_CarData? CarToSell { get; set; }
}
