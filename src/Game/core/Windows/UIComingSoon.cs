using Velkor.Utils;

/// <summary>
/// Answers the windows the garage can ask for before they are built: each request shows a notice
/// that the window comes soon, so no button the player can reach does nothing.
/// </summary>
public class UIComingSoon : GameEvent
{
    // a window's own issue takes its event out of this table when it builds the window
    private static readonly Dictionary<ClientEvent, string> Notices = [];

    /// <summary>The message window with the text of the key under the usual header.</summary>
    public static void Show(string textKey) =>
        GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow,
        [
            new DC_Message { title = LocaleManager.GetString("SYSTEM_MESSAGE_HEADER"), text = LocaleManager.GetString(textKey) },
        ]);

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (Notices.TryGetValue(eName, out var key))
        {
            Show(key);
        }
    }
}
