namespace Sdk;

/// <summary>Simulated third-party services live in this assembly, one folder per service.</summary>
public static class SdkInfo
{
    public const string Name = "simulated services";
}
