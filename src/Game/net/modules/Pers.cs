namespace Velkor.Ravenbolt.Net;

/// <summary>The server module of the own player (the parts the facade uses so far).</summary>
public class Pers : ServerModule
{
    private ExpandoObject mInfo;

    public Pers(Server server)
        : base(server)
    {
        mInfo = new ExpandoObject();
        mInfo["gender"] = 0;
        mInfo["moneyRUR"] = 0;
        mInfo["moneyEUR"] = 0;
        JustRegistered = false;
    }

    public bool JustRegistered { get; set; }

    public ExpandoObject Info => mInfo;
}
