using Engine;

/// <summary>The garage friends bar, as far as the online check asks about it.</summary>
public class UIFriendList : Behaviour
{
    /// <summary>True until the bar has shown at least one friend who plays.</summary>
    public bool FirstUpdate { get; set; } = true;
}
