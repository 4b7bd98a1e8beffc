using System.Collections;
using Engine;
using Velkor.Social;

namespace zrtools;

/// <summary>Asks one well-known address with HEAD to learn whether the internet can be reached.</summary>
public static class InternetChecker
{
    public static void InternetCheck(Action<bool> resCallback) => RoutineRunner.Start(Probe(resCallback), "InternetCheck");

    private static IEnumerator Probe(Action<bool> resCallback)
    {
        using var request = WebRequest.Head(SigninSettings.Current.ProbeUrl);
        request.TimeoutSeconds = SigninSettings.Current.DownloadTimeoutSeconds;
        yield return request.Send();
        var reachable = request.Error is null;
        request.Dispose();
        resCallback?.Invoke(reachable);
    }
}
