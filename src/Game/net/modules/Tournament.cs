namespace Velkor.Ravenbolt.Net;

/// <summary>The tournament server module.</summary>
public class Tournament : ServerModule
{
    public Tournament(Server server)
        : base(server)
    {
    }
}
