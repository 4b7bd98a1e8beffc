namespace Velkor.Ravenbolt;

/// <summary>
/// One row of the tutorial table: the step index it shows under (some rows stand for two asked
/// steps), its text key, the arrow it shows, its panel and the step stored as next.
/// </summary>
public sealed record TutorialStep(int index, string? text, TutorialArrowPlace? arrow, TutorialPanelSide panel, int next);
