using Engine;
using Sdk.Common;

namespace Sdk.Social;

/// <summary>
/// A network that signs in one test person without any dialog. Answers come on the main
/// thread in a later frame, as a real network's would; a test can make the next sign-ins fail
/// or never answer.
/// </summary>
public sealed class SimulatedSocialLogin : ISocialLoginSdk
{
    public SimulatedSocialLogin(string networkCode, SocialSdkProfile testProfile)
    {
        NetworkCode = networkCode;
        TestProfile = testProfile;
        Log = new SdkCallLog("Social" + networkCode);
    }

    public string NetworkCode { get; }

    public SocialSdkProfile TestProfile { get; set; }

    public bool LoggedIn { get; private set; }

    public SdkCallLog Log { get; }

    /// <summary>"Login" makes the next sign-in fail; "RequestProfiles" the next profile request.</summary>
    public FailurePlan Failures { get; } = new();

    /// <summary>The next sign-in gets no answer at all, like a dialog left open.</summary>
    public bool SwallowNextLogin { get; set; }

    public void Login(IReadOnlyDictionary<string, string> parameters, Action<SocialSdkLogin> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Log.Record(nameof(Login), [string.Join(",", parameters?.Keys ?? [])]);
        if (SwallowNextLogin)
        {
            SwallowNextLogin = false;
            return;
        }

        SocialSdkLogin answer;
        try
        {
            Failures.ThrowIfPlanned(nameof(Login));
            LoggedIn = true;
            answer = new SocialSdkLogin(true, TestProfile, "simulated-token-" + NetworkCode, string.Empty);
        }
        catch (SimulatedFailure e)
        {
            answer = SocialSdkLogin.Failed(e.Message);
        }

        Application.RunOnMainThread(() => done(answer));
    }

    public void RequestProfiles(IReadOnlyList<string> ids, Action<IReadOnlyList<SocialSdkProfile>> done)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(done);
        Log.Record(nameof(RequestProfiles), [string.Join(",", ids)]);
        IReadOnlyList<SocialSdkProfile> found;
        try
        {
            Failures.ThrowIfPlanned(nameof(RequestProfiles));
            found = ids.Where(id => id == TestProfile.Id).Select(_ => TestProfile).ToArray();
        }
        catch (SimulatedFailure)
        {
            found = [];
        }

        Application.RunOnMainThread(() => done(found));
    }

    public void Logout()
    {
        Log.Record(nameof(Logout), []);
        LoggedIn = false;
    }
}
