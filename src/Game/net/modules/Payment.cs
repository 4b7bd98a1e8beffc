namespace Velkor.Ravenbolt.Net;

/// <summary>The payment server module: hands store purchases to the server and turns its verdict into an event.</summary>
public class Payment : ServerModule
{
    public const string GOOGLE_NOTIFY = "common/payment/google.notify";
    public const string APPLE_NOTIFY = "common/payment/apple.notify";

    public Payment(Server server)
        : base(server)
    {
    }

    /// <summary>Asks the server to check the purchase with the store and credit it.</summary>
    public void NotifyGoogleOrderSucceded(string item_id, string token)
    {
        var data = new ExpandoObject();
        data["serviceID"] = item_id;
        data["token"] = token;
        mServer.Request(GOOGLE_NOTIFY, data);
    }

    public override void OnResponse(ExpandoObject data)
    {
        if (data["type"] is not (GOOGLE_NOTIFY or APPLE_NOTIFY))
        {
            return;
        }

        mServer.DispatchEvent(
            data["errorCode"] as string == "ok" ? mServer.PaymentVerificationSucceeded : mServer.PaymentVerificationFailed,
            data);
    }
}
