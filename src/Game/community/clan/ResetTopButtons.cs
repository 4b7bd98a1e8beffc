/*
 * Moves the clan window between its two toggles: each enable call turns one on and the other off,
 * and enabling the component goes back to the own clan.
 */
using Engine;

namespace Ravenbolt.Clan;

/// <summary>The clan window's two top toggles: the own clan and the leagues; at most one is on.</summary>
public class ResetTopButtons : Behaviour
{
    public UIToggle? myClanButton;
    public UIToggle? leagueButton;

    public void EnableMyClanButton() => Switch(myClanButton, leagueButton);

    public void EnableLeagueButton() => Switch(leagueButton, myClanButton);

    public void DisableMyClanButton()
    {
        if (myClanButton is null)
        {
            return;
        }

        // None-on is allowed just around the Set call, so code can clear the toggle while the ban
        // on an empty choice holds again afterwards.
        myClanButton.OptionCanBeNone = true;
        myClanButton.Set(false, false);
        myClanButton.OptionCanBeNone = false;
    }

    protected override void OnEnable() => EnableMyClanButton();

    private static void Switch(UIToggle? on, UIToggle? off)
    {
        if (off is not null)
        {
            off.OptionCanBeNone = true;
        }

        on?.Set(true, false);
        off?.Set(false, false);
        if (off is not null)
        {
            off.OptionCanBeNone = false;
        }
    }
}
