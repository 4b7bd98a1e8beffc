/*
 * Shows the radio panel in a headless host and steps frames until its stream reaches the expected
 * state. Open stores the address in the shell settings before it builds the windows and raises
 * RadioShow, then returns the panel with its stream. The content server is started before each
 * test and disposed after the host, so the player is gone before its source.
 */
using System.Diagnostics;
using Engine;
using LocalServer.Content;

namespace Game.Tests.Settings;

/// <summary>The radio panel against the local content server's endless stream, and against a station that is not there.</summary>
public sealed class RadioStreamTests : IAsyncLifetime
{
    private readonly HeadlessHost host = new();
    private readonly Core.LogCapture log = new();
    private ContentServer? content;

    public async Task InitializeAsync()
    {
        content = ContentServer.Start();
        await Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        host.Dispose();
        log.Dispose();
        if (content is not null)
        {
            await content.DisposeAsync();
        }
    }

    /// <summary>Steps the game until the condition holds, giving the stream's worker real time between frames.</summary>
    private bool StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        // Checked before the first step, so a condition that already holds costs no frame. The
        // limit is 20 seconds of real time, however many frames that makes.
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20))
            {
                return false;
            }

            host.Step();
            Thread.Sleep(5);
        }

        return true;
    }

    private (UIRadio Radio, RadioStream Stream) Open(string address)
    {
        ShellSettings.Current.RadioUrl = address;
        var ui = UIRoot.Create("UI");
        MainWindows.Build(ui, new SceneObject("Root").AddComponent<Root>());
        SettingsTemplates.Register();
        Templates.Instantiate(SettingsTemplates.RADIO, ui.Transform);
        host.Step(2);
        GameEventDispatcher.GameEvent(ClientEvent.RadioShow);
        host.Step();
        return (SceneObject.FindObjectOfType<UIRadio>()!, SceneObject.FindObjectOfType<RadioStream>(true)!);
    }

    [Fact]
    public void The_radio_plays_the_local_stream_while_its_panel_shows()
    {
        var (radio, stream) = Open(content!.BaseUrl + "/radio/stream.mp3");
        Assert.True(StepUntil(() => stream.source is { IsPlaying: true }), stream.mLoader?.State + " " + stream.mLoader?.Error);
        var source = stream.source!;
        // At 44.1 kHz this is more than one second of sound, so data must keep flowing after
        // playback has begun.
        Assert.True(StepUntil(() => source.StreamedFrames > 44_100));
        Assert.Equal(StreamedClipState.Ready, stream.mLoader!.State);

        radio.Hide();
        // Gives the panel 30 frames to finish closing.
        host.Step(30);
        Assert.False(radio.panel!.SceneObject.ActiveSelf);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_station_that_is_not_there_stays_silent_and_does_not_log_every_frame()
    {
        var (_, stream) = Open("http://127.0.0.1:1/128.mp3");
        Assert.True(StepUntil(() => stream.mLoader is { State: StreamedClipState.Failed }));
        host.Step(300);

        Assert.False(stream.source!.IsPlaying);
        Assert.Equal(0, stream.source.StreamedFrames);
        var lines = log.Entries.Count(e => e.Text.Contains("+++ clip", StringComparison.Ordinal));
        // One line per frame would make about 300 here; the failure must be logged, but at most
        // six times.
        Assert.InRange(lines, 1, 6);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Only_web_addresses_are_fetched(string address)
    {
        // The state is read straight after Open, so both a file address and plain text must be
        // turned down within the call.
        using var clip = StreamedAudioClip.Open(address);
        Assert.Equal(StreamedClipState.Failed, clip.State);
    }
}
