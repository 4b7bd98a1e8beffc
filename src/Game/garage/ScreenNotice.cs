using Engine;

/// <summary>
/// The notice of a garage section whose screen is still to come. It has nothing to wait for,
/// so it lifts the loading fade as soon as it is shown; no car view would do it for the shops.
/// </summary>
public class ScreenNotice : Behaviour
{
    protected override void Start() => GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
}
