using Engine;

/// <summary>A garage background, loaded from "UI/Backs/" followed by its name.</summary>
public class GarageScene : Behaviour
{
    /// <summary>Set by the race scene right before it goes back to "Main".</summary>
    public static bool raceFinished;

    /// <summary>Cleared by every screen switch other than the front view.</summary>
    public static bool underSet;
}
