using Engine;

namespace App.Tests.Window;

/// <summary>A window test that drives the real X pointer; skipped when there is no display or no xdotool.</summary>
public sealed class XdotoolWindowFactAttribute : FactAttribute
{
    public XdotoolWindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("REQUIRE_WINDOW_TESTS") != "1" && DisplayCheck.Problem() is { } problem)
        {
            Skip = "window test skipped, " + problem + "; set REQUIRE_WINDOW_TESTS=1 to make this a failure";
        }
        else if (!OnPath("xdotool"))
        {
            Skip = "pointer test skipped, xdotool is not installed";
        }
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));
}
