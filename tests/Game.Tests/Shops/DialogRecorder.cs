/*
 * Collects the dialogs in order of arrival; events of another kind, or whose first argument is no
 * DC_DialogData, are ignored.
 */
namespace Game.Tests.Shops;

/// <summary>Keeps every dialog the game asks for.</summary>
internal sealed class DialogRecorder : GameEvent
{
    public List<DC_DialogData> Dialogs { get; set; } = [];

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.WindowDialogShow && args is [DC_DialogData dialog, ..])
        {
            Dialogs.Add(dialog);
        }
    }
}
