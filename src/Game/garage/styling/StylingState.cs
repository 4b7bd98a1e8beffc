/// <summary>The list the styling panel shows.</summary>
public enum StylingState
{
    Disks = 0,
    Paints = 1,
    Vinyls = 2,
}
