namespace Sdk.Crash;

public static class CrashServices
{
    public static ICrashReporter Reporter { get; set; } = new SimulatedCrashReporter();
}
