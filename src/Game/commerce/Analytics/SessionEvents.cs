/// <summary>
/// Builds the events for a session's start, end, activity and frame rate, and for loading configs
/// and the login screen. Several carry everything in their name and leave the property map null.
/// The others turn enum values into member names, and the frame rate is reduced to a text band
/// before it is added.
/// </summary>
public class AMPManagerEventActivity : AMPManagerEventBase
{
    public enum ActivityType
    {
        Active = 0,
        Idle = 1,
    }

    public AMPManagerEventActivity(ActivityType type)
    {
        // The state goes into the event name instead of a property, and a value other than Active
        // counts as idle.
        eventName = type == ActivityType.Active ? "Activity Active" : "Activity Idle";
    }
}

public class AMPManagerEventGameStarted : AMPManagerEventBase
{
    public AMPManagerEventGameStarted()
    {
        eventName = "GameStarted";
    }
}

public class AMPManagerEventGameClosed : AMPManagerEventBase
{
    public AMPManagerEventGameClosed()
    {
        eventName = "GameClosed";
    }
}

public class AMPManagerEventSessionFPS : AMPManagerEventBase
{
    public AMPManagerEventSessionFPS(int averageFps)
    {
        eventName = "Session FPS";
        // Sends the band's text under "count", not the measured number.
        AddProp("count", Band(averageFps));
    }

    /// <summary>Ten bands; a band's upper edge belongs to it ("90" is "80 - 90 fps").</summary>
    public static string Band(int averageFps)
    {
        // Walks the lower edges from 90 down to 10 and takes the first one the value exceeds. For
        // 90, the test 90 > 90 fails and 90 > 80 holds, giving "80 - 90 fps". Because the top band
        // has no upper test, 120 is reported as "90 - 100 fps".
        for (var low = 90; low >= 10; low -= 10)
        {
            if (averageFps > low)
            {
                return low.ToString(System.Globalization.CultureInfo.InvariantCulture) + " - "
                    + (low + 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + " fps";
            }
        }

        // Reached for 10 and below, including 0 and negative values, since 10 > 10 fails.
        return "0 - 10 fps";
    }
}

public class AMPManagerEventConfigsLoaded : AMPManagerEventBase
{
    public enum LoadTypes
    {
        WEB = 0,
        LOCAL = 1,
    }

    public AMPManagerEventConfigsLoaded(LoadTypes main, LoadTypes serversList, LoadTypes localization)
    {
        // Main, servers list and localization are reported separately because each may have come
        // from a different source.
        eventName = "ConfigsLoadedEvent";
        AddProp("Main", main.ToString());
        AddProp("ServersList", serversList.ToString());
        AddProp("Localization", localization.ToString());
    }
}

public class AMPManagerEventLoginScreen : AMPManagerEventBase
{
    public enum LoginScreenTypes
    {
        Click = 0,
        Show = 1,
        VersionLoadSuccess = 2,
        VersionLoadFail = 3,
        ConfigLoadSuccess = 4,
        ConfigLoadFail = 5,
        SignInToMobileServicesSuccess = 6,
        SignInToMobileServicesFail = 7,
    }

    public enum LoginScreenBtnTypes
    {
        none = 0,
        play_button = 1,
        vk_button = 2,
        ok_button = 3,
        fb_button = 4,
    }

    public enum LoginScreenShowTypes
    {
        None = 0,
        LoginBtnsState = 1,
        StartLoadState = 2,
        LoadState = 3,
        ExitState = 4,
    }

    /// <summary>
    /// With the defaults only "Type" is sent; a button or show state is added when it differs from
    /// its none value, so a missing key means it was not given.
    /// </summary>
    public AMPManagerEventLoginScreen(
        LoginScreenTypes type,
        LoginScreenBtnTypes button = LoginScreenBtnTypes.none,
        LoginScreenShowTypes showState = LoginScreenShowTypes.None)
    {
        eventName = "LoginScreenEvent";
        AddProp("Type", type.ToString());
        if (button != LoginScreenBtnTypes.none)
        {
            AddProp("btn_clicked", button.ToString());
        }

        if (showState != LoginScreenShowTypes.None)
        {
            AddProp("ShowState", showState.ToString());
        }
    }
}
