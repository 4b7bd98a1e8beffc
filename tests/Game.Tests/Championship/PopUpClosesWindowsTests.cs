/*
 * Checks that leaving through the user pop-up, or pressing a window's own close button, starts to
 * close the championship windows. For each test case the constructor sets up a host with a UI root
 * and an anchor before any window is shown, and Dispose ends that host.
 */
using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Championship;

/// <summary>Leaving for a garage or a race from the user pop-up closes the tournament and championship windows first.</summary>
public sealed class PopUpClosesWindowsTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public PopUpClosesWindowsTests()
    {
        UIRoot.Create();
        new SceneObject("Anchor Center");
        mHost.Step();
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Reads the closing flag instead of waiting for the window to vanish. The window must still
    /// exist, or the lookup fails on null.
    /// </summary>
    private static bool Hiding<T>()
        where T : Component => EngineObject.FindObjectOfType<T>()!.SceneObject.GetComponent<Velkor.UIDialogWindow>()!.hiding;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_actions_close_the_three_windows(bool garage)
    {
        TournamentRatingWindow.Show();
        RaceMapWindow.Show();
        RaceMapPointWindow.Show(new Velkor.ExpandoObject { ["id"] = 1, ["name"] = "Pier" });
        var popUp = new SceneObject("PopUp").AddComponent<UIPopUp>();
        mHost.Step();
        // The flag has to start out false, or the checks after the action would prove nothing.
        Assert.False(Hiding<TournamentRatingWindow>());

        if (garage)
        {
            popUp.FriendGarage();
        }
        else
        {
            popUp.Race();
        }

        Assert.True(Hiding<TournamentRatingWindow>());
        Assert.True(Hiding<RaceMapWindow>());
        Assert.True(Hiding<RaceMapPointWindow>());
    }

    [Fact]
    public void The_close_buttons_close_their_own_window()
    {
        TournamentRatingWindow.Show();
        RaceMapWindow.Show();
        mHost.Step();
        foreach (var window in new Component[] { EngineObject.FindObjectOfType<TournamentRatingWindow>()!, EngineObject.FindObjectOfType<RaceMapWindow>()! })
        {
            // The search includes inactive children, and OnClick is called directly, with no
            // pointer involved.
            window.SceneObject.GetComponentsInChildren<UIButton>(true).First(b => b.SceneObject.Name == "BtnClose").OnClick();
            Assert.True(window.SceneObject.GetComponent<Velkor.UIDialogWindow>()!.hiding, window.GetType().Name);
        }
    }
}
