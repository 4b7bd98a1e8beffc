namespace Velkor.Ravenbolt;

/// <summary>Carries the styling page names; it does nothing when it runs.</summary>
public class VisualShop : ServerEventQueueBehaviour
{
    public const string PAGE_DISKS = "disk";
    public const string PAGE_COLORS = "Color";
    public const string PAGE_VINYLS = "vinyl";
}
