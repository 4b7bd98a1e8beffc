using Engine;

namespace App.Tests.Window;

/// <summary>
/// A test that needs a real window. Skipped with the reason when no display can be opened,
/// unless REQUIRE_WINDOW_TESTS=1, in which case it runs and fails.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("REQUIRE_WINDOW_TESTS") != "1" && DisplayCheck.Problem() is { } problem)
        {
            Skip = "window test skipped, " + problem + "; set REQUIRE_WINDOW_TESTS=1 to make this a failure";
        }
    }
}
