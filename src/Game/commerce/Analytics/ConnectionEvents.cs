/// <summary>
/// Builds the analytics events for reaching the server and signing in. Each constructor sets the
/// event name and fills the property map through the base class helpers, so an instance is complete
/// as soon as it is constructed. Missing text is sent as an empty string to keep its key present,
/// except for the optional message of a finished connect.
/// </summary>
public class AMPManagerEventBeginServerConnect : AMPManagerEventBase
{
    public AMPManagerEventBeginServerConnect(string address)
    {
        eventName = "BeginServerConnect";
        AddProp("address", address ?? string.Empty);
    }
}

public class AMPManagerEventGetServerIP : AMPManagerEventBase
{
    public AMPManagerEventGetServerIP(string ips)
    {
        eventName = "GetServerIP";
        AddProp("IPs", ips ?? string.Empty);
    }
}

public class AMPManagerEventEndServerConnect : AMPManagerEventBase
{
    public AMPManagerEventEndServerConnect(bool success, string? message)
    {
        eventName = "EndServerConnect";
        AddProp("result", success ? "success" : "fail");
        // Null or empty text adds no key, so such an event carries only "result".
        AddPropWhenNotEmpty("message", message);
    }
}

public class AMPManagerEventServerConnectError : AMPManagerEventBase
{
    public AMPManagerEventServerConnectError(string? message)
    {
        eventName = "ServerConnectError";
        // Null is replaced before Trim, which could not be called on it; a message of blanks only
        // ends up empty.
        AddProp("message", (message ?? string.Empty).Trim());
    }
}

public class AMPManagerEventReConnect : AMPManagerEventBase
{
    public enum ReConnectType
    {
        Start = 0,
        Complete = 1,
    }

    public AMPManagerEventReConnect(ReConnectType type)
    {
        eventName = "ReConnect";
        // The member's name is the value sent, so renaming Start or Complete changes the reported
        // data.
        AddProp("type", type.ToString());
    }
}

public class AMPManagerEventConnect : AMPManagerEventBase
{
    public enum ConnectType
    {
        Register = 0,
        Login = 1,
    }

    public AMPManagerEventConnect(ConnectType type, string userId)
    {
        eventName = "Connect";
        AddProp("type", type.ToString());
        AddProp("userId", userId ?? string.Empty);
    }
}
