namespace Velkor.Ravenbolt.Net;

/// <summary>The tournament server module.</summary>
public class Tournament : ServerModule
{
    public Tournament(Server server)
        : base(server)
    {
    }

    /// <summary>Asks for the tournament ratings.</summary>
    public void Request() => mServer.Request("competition.rating");
}
