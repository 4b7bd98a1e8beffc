namespace Velkor.Ravenbolt.Net;

/// <summary>The event-log server module.</summary>
public class PDALog : ServerModule
{
    public PDALog(Server server)
        : base(server)
    {
    }
}
