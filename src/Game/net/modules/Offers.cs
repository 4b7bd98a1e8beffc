/*
 * Runs the prize claim as a small state machine over one stored token and two waiting flags.
 * FinishAppPrizes without a token marks the claim as pending and asks for one; the reply then
 * calls it again, now with a token to sign. A finish request uses the token up, so the next claim
 * has to fetch another.
 */
namespace Velkor.Ravenbolt.Net;

/// <summary>
/// The offer-wall server module: confirms an offer-wall prize in two steps, a single-use token
/// from the server, then a request signed with it.
/// </summary>
public class Offers : ServerModule
{
    private string mAppPrizesToken = string.Empty;
    private bool mAppPrizesWaitingToken;
    private bool mAppPrizesCompleteWaitingToken;

    public Offers(Server server)
        : base(server)
    {
    }

    public void RequestAppPrizesToken()
    {
        // Keeps a single token request in flight; repeated calls before the reply do nothing.
        if (mAppPrizesWaitingToken)
        {
            return;
        }

        mAppPrizesWaitingToken = true;
        if (mAppPrizesToken.Length == 0)
        {
            mServer.Request("appPrizes.start");
        }
        else
        {
            // A token already in hand takes the same path as a server reply, which clears the
            // waiting flag and completes a pending claim.
            OnAppPrizesStart(new ExpandoObject { ["errorCode"] = "ok", ["token"] = mAppPrizesToken });
        }
    }

    public void FinishAppPrizes()
    {
        if (mAppPrizesToken.Length == 0)
        {
            mAppPrizesCompleteWaitingToken = true;
            RequestAppPrizesToken();
            return;
        }

        string id = RecordConvert.ToText(mServer.Pers.Info["id"]);
        // The order is token, secret, player id; another order gives another hash.
        string sig = Server.CalculateMD5Hash(mAppPrizesToken + CommerceSettings.Current.AppPrizesSecret + id);
        mServer.Request("appPrizes.finish", new ExpandoObject { ["sig"] = sig });
        mAppPrizesToken = string.Empty;
        mAppPrizesCompleteWaitingToken = false;
    }

    public override void OnResponse(ExpandoObject data)
    {
        switch (data?["type"])
        {
            case "appPrizes.start":
                OnAppPrizesStart(data);
                break;
            case "appPrizes.finish":
                OnAppPrizesFinish(data);
                break;
        }
    }

    private void OnAppPrizesStart(ExpandoObject data)
    {
        // a refused token must not leave the exchange waiting for the rest of the run
        mAppPrizesWaitingToken = false;
        // A refusal leaves the pending mark set, so the next token to arrive still completes the
        // claim.
        if (data["errorCode"] is not "ok")
        {
            return;
        }

        mAppPrizesToken = RecordConvert.ToText(data["token"]);
        if (mAppPrizesCompleteWaitingToken)
        {
            FinishAppPrizes();
        }
    }

    private void OnAppPrizesFinish(ExpandoObject data)
    {
        if (data["errorCode"] is "ok")
        {
            mServer.Pers.Update();
            mServer.DispatchEvent(mServer.AppPrizesComplete);
        }
        else
        {
            mServer.DispatchEvent(mServer.AppPrizesFailed, data);
        }
    }
}
