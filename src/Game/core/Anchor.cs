using Engine;

/// <summary>Marks a screen template with the container it belongs to.</summary>
public class Anchor : Behaviour
{
    public AnchorType anchor;
}
