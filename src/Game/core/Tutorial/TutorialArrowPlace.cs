namespace Velkor.Ravenbolt;

/// <summary>The controls a tutorial arrow can point at.</summary>
public enum TutorialArrowPlace
{
    Gadgets = 0,
    Friendslist = 1,
    BottomPanel = 2,
    TopPanel = 3,
    RaceButton = 4,
    Carshop = 5,
    Underhood = 6,
}
