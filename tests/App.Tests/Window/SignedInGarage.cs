using Engine;
using Engine.Media;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace App.Tests.Window;

/// <summary>
/// A game signed in in the shared window against local servers of its own, in a data folder
/// of its own: the window tests of the garage and its screens walk from here.
/// </summary>
internal sealed class SignedInGarage : IAsyncDisposable
{
    private readonly WindowFixture _window;
    private readonly LocalGame _game;

    public SignedInGarage(WindowFixture window, string name)
    {
        _window = window;
        _game = new LocalGame(name);
    }

    public static bool FadesDone() => LocalGame.FadesDone();

    /// <summary>Starts the servers and the game's first scene; the game then signs in on its own.</summary>
    public void Start()
    {
        _ = _window.Host;
        _game.Start();
    }

    /// <summary>Runs frames until the condition holds (a minute at most), then a few more for the fades to settle.</summary>
    public void Pump(Func<bool> until, string what, int settle = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!until())
        {
            if (DateTime.UtcNow >= deadline)
            {
                Capture("timed-out");
                Assert.Fail("timed out waiting for " + what + " (the screen then: timed-out.png)");
            }

            _window.Host.Step();
        }

        for (var i = 0; i < settle; i++)
        {
            _window.Host.Step();
        }
    }

    /// <summary>The screen now, also written beside the tests to look at.</summary>
    public Image Capture(string name)
    {
        var frame = _window.Frame(3);
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, name + ".png"), ImageCodec.EncodeToPng(frame));
        return frame;
    }

    public async ValueTask DisposeAsync() => await _game.StopAsync(_window.Clear);
}
