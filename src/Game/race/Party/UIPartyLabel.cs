using Engine;

/// <summary>Marks the label inside a row's board-kind object: the one that shows the row's value.</summary>
public class UIPartyLabel : Behaviour
{
    public UILabel? label;
}
