namespace Sdk.Crash;

/// <summary>The crash reporter of the running host.</summary>
public static class CrashServices
{
    public static ICrashReporter Reporter => SdkServices.Current.CrashReporter;
}
