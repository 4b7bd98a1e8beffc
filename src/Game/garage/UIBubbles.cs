using System.Globalization;
using Engine;

/// <summary>Floats the signed change of a currency or the energy at the changed value: one bubble for gains, one for losses.</summary>
public class UIBubbles : GameEvent
{
    public UIBubbleItem? positive;
    public UIBubbleItem? negative;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName != ClientEvent.BubbleShow || args is not [int change, ..])
        {
            return;
        }

        var anchor = args.Length > 1 ? args[1] as Transform : null;
        var bubble = change < 1 ? negative : positive;
        if (bubble is null)
        {
            return;
        }

        if (anchor is not null)
        {
            bubble.Transform.Position = anchor.Position;
        }

        bubble.Show(change < 1 ? change.ToString(CultureInfo.InvariantCulture) : "+" + change.ToString(CultureInfo.InvariantCulture));
    }
}
