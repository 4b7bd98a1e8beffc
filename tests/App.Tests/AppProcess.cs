namespace App.Tests;

/// <summary>Runs the built App as a child process, so its window (or refusal) is its own.</summary>
internal static class AppProcess
{
    public static (int ExitCode, string Output) Run(IDictionary<string, string?> environment, params string[] args)
    {
        using var app = Start(environment, args);
        var code = app.WaitForExit(TimeSpan.FromMinutes(2)) ?? throw new TimeoutException("the App did not finish:\n" + app.Output);
        return (code, app.Output);
    }

    public static ChildProcess Start(IDictionary<string, string?> environment, params string[] args) =>
        ChildProcess.StartDotnet(typeof(AppRunner).Assembly.Location, args, environment);
}
