namespace Velkor.Ravenbolt.Net;

/// <summary>The offer-wall server module.</summary>
public class Offers : ServerModule
{
    public Offers(Server server)
        : base(server)
    {
    }
}
