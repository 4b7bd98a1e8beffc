/// <summary>
/// One button of the developer menu: its caption, the window component it brings up, how it opens
/// it, and the garage screen that holds the window when only one screen does.
/// </summary>
public sealed record DeveloperWindow(string Caption, Type Window, Action<TestShowWindow> Open, GarageSceneType? Screen = null);
