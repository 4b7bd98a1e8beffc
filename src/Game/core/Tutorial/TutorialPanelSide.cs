namespace Velkor.Ravenbolt;

/// <summary>Where a tutorial step's text panel opens, if it has one.</summary>
public enum TutorialPanelSide
{
    None = 0,
    Left = 1,
    Right = 2,
}
