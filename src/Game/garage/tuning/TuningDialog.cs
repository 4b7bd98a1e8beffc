/*
 * Holds what the tuning panels share: a confirmation dialog, the car on view and a guarded way to
 * enable buttons. Show packs its arguments into dialog data and raises WindowDialogShow, so a
 * caller gets its answer through the yes and no callbacks, not as a result.
 */
using Engine;
using Velkor.Utils;

/// <summary>The yes/no dialog the tuning panels ask before a command is sent.</summary>
internal static class TuningDialog
{
    /// <summary>
    /// Title, text and yes caption are locale keys, but the price is shown as passed, so callers
    /// format it first.
    /// </summary>
    public static void Show(string titleKey, string textKey, string price, Texture? icon, string yesKey, Action yes, Action? no = null) =>
        GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow,
        [
            new DC_DialogData
            {
                title = LocaleManager.GetString(titleKey),
                text = LocaleManager.GetString(textKey),
                price = price,
                icon = icon,
                iconBorder = false,
                textYes = LocaleManager.GetString(yesKey),
                textNo = LocaleManager.GetString("BTN_MSG_WINDOW_CANCEL"),
                callBackYes = yes,
                callBackNo = no,
            },
        ]);

    /// <summary>The car the garage shows: the player's, or the visited friend's.</summary>
    public static DC_CarData? CarInView() => Player.instance?.currentCar;

    public static bool InFriendGarage => Player.curFriend is not null;

    public static void SetEnabled(UIButton? button, bool enabled)
    {
        if (button is not null && button.IsAlive)
        {
            button.IsEnabled = enabled;
            button.UpdateLook();
        }
    }
}
