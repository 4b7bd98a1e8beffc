using Engine;

namespace Velkor.Ravenbolt;

/// <summary>A button target that opens the user info window.</summary>
public class ShowUserInfoWindow : Behaviour
{
    public void Show() => UserInfoWindow.Show();
}
