namespace Velkor.Ravenbolt.Net;

/// <summary>The payment server module.</summary>
public class Payment : ServerModule
{
    public Payment(Server server)
        : base(server)
    {
    }
}
