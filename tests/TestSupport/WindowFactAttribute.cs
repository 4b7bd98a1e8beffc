using Engine;
using Xunit;
using Xunit.Sdk;

namespace TestSupport;

/// <summary>
/// A test that needs a real window, run on a window thread (see <see cref="WindowTestCase"/>).
/// Skipped with the reason when the display, or what else it needs, is missing, unless
/// REQUIRE_WINDOW_TESTS=1, in which case it runs and fails.
/// </summary>
[XunitTestCaseDiscoverer("TestSupport.WindowFactDiscoverer", "TestSupport")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(WindowNeeds needs = WindowNeeds.Display)
    {
        Needs = needs;
        if (Environment.GetEnvironmentVariable("REQUIRE_WINDOW_TESTS") != "1" && Missing(needs) is { } missing)
        {
            Skip = missing + "; set REQUIRE_WINDOW_TESTS=1 to make this a failure";
        }
    }

    public WindowNeeds Needs { get; }

    private static string? Missing(WindowNeeds needs)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            return "window test skipped, " + problem;
        }

        if (needs.HasFlag(WindowNeeds.Pointer) && !OnPath("xdotool"))
        {
            return "pointer test skipped, xdotool is not installed";
        }

        if (needs.HasFlag(WindowNeeds.VirtualScreen) && !OnPath("Xvfb"))
        {
            return "screen test skipped, Xvfb is not installed";
        }

        if (needs.HasFlag(WindowNeeds.Sound))
        {
            using var device = RaylibAudioBackend.TryOpen();
            if (device is null)
            {
                return "sound test skipped, no sound device opens (ALSA_CONFIG_PATH may name a null device)";
            }
        }

        return null;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));
}
