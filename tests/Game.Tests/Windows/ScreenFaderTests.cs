/*
 * Runs ScreenFader's static fade on a headless host and records the events it raises. A fade
 * covers the screen, calls its first callback, waits while ReadyToFadeIn is false, then uncovers
 * the screen and calls the second.
 */
using Engine;
using Game.Tests.Core;

namespace Game.Tests.Windows;

public sealed class ScreenFaderTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly List<ClientEvent> events = [];

    public ScreenFaderTests()
    {
        host = new HeadlessHost();
        var log = new SceneObject("Log").AddComponent<BusFixture.Listener>();
        log.Handler = (_, kind, _) => events.Add(kind);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fade_calls_out_holds_until_ready_comes_back_and_ends()
    {
        var calls = new List<string>();
        // The first callback clears ReadyToFadeIn itself, so the fade stops at full cover. That
        // lets the test see alpha 1 after 20 steps, well past the 0.1 second fade-out, before it
        // sets the flag again.
        ScreenFader.StartFade(0.1f, 0.1f, Color.Hex("FF7A1A"), args => { calls.Add("out:" + args![0]); ScreenFader.ReadyToFadeIn = false; }, ["a"], args => calls.Add("in"), null);
        Assert.True(ScreenFader.Fading);

        host.Step(20);
        Assert.Equal(["out:a"], calls);
        Assert.Equal(1f, ScreenFader.Instance.m_Material!.Color.A);

        ScreenFader.ReadyToFadeIn = true;
        host.Step(20);
        Assert.Equal(["out:a", "in"], calls);
        Assert.False(ScreenFader.Fading);
        Assert.Single(events, e => e == ClientEvent.ScreenFaderEnd);
        Assert.False(ScreenFader.Instance.m_Material!.Enabled);
    }

    [Fact]
    public void A_level_load_is_ignored_while_a_fade_runs()
    {
        ScreenFader.StartFade(1f, 1f, Color.Hex("000000"));

        ScreenFader.LoadLevel("Nowhere", 0.1f, 0.1f, Color.Hex("000000"));

        // The level name stays empty because the one-second fade has not been stepped and is still
        // running.
        Assert.Equal(string.Empty, ScreenFader.Instance.m_LevelName);
    }
}
