/// <summary>
/// Builds the events for clicks on sections, garage views and the championship map, and for video
/// ads by placement. Enum arguments are sent as their member names, and a null placement becomes an
/// empty string.
/// </summary>
public class AMPManagerEventSectionClick : AMPManagerEventBase
{
    public enum SectionTypes
    {
        Garage = 0,
        Styling = 1,
        Shop = 2,
        Automarket = 3,
        Party = 4,
        Casino = 5,
        Chat = 6,
        Phone = 7,
    }

    public AMPManagerEventSectionClick(SectionTypes section)
    {
        eventName = "Section Click";
        // Sends "Garage" rather than 0, so renumbering the members is harmless to the data but
        // renaming them is not.
        AddProp("Section", section.ToString());
    }
}

public class AMPManagerEventGarageClick : AMPManagerEventBase
{
    public enum AngleTypes
    {
        Underhood = 0,
        Angle = 1,
        Side = 2,
    }

    public AMPManagerEventGarageClick(AngleTypes section)
    {
        eventName = "Garage Click";
        AddProp("Section", section.ToString());
    }
}

public class AMPManagerEventChampMapClick : AMPManagerEventBase
{
    public AMPManagerEventChampMapClick()
    {
        // No property is added, so EventProps stays null and the event goes out without a map.
        eventName = "Championship Map Click";
    }
}

public class AMPManagerEventVideoAds : AMPManagerEventBase
{
    public AMPManagerEventVideoAds(string placement)
    {
        eventName = "Video Ads";
        AddProp("Action", placement ?? string.Empty);
    }
}

public class AMPManagerEventVideoAdsNotReady : AMPManagerEventBase
{
    public AMPManagerEventVideoAdsNotReady(string placement)
    {
        eventName = "Video Ad Not Ready";
        AddProp("Action", placement ?? string.Empty);
    }
}
