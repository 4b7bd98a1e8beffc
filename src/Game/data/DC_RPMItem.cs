using Engine;

/// <summary>A row of the engine-speed choice panel.</summary>
public class DC_RPMItem
{
    public int rpm;
    public bool button;
    public bool itemLock;
    public bool itemLockEnabled;
    public bool select;
    public Texture? icon;
}
