using Sdk.Common;

namespace Sdk.Ads;

/// <summary>Watches ads without a player: the planned results in order, then watched to the end, each after <see cref="WatchSeconds"/>.</summary>
public sealed class ScriptedAdViewer(ISdkDispatcher dispatcher) : IAdViewer
{
    private readonly PlannedAnswers<AdViewResult> planned = new();
    private readonly List<AdPlayback> played = [];

    public double WatchSeconds { get; set; }

    public IReadOnlyList<AdPlayback> Played => played.ToArray();

    public bool Paused { get; private set; }

    public ScriptedAdViewer Plan(params AdViewResult[] results)
    {
        planned.Add(results);
        return this;
    }

    public void Play(AdPlayback playback, Action<AdViewResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        played.Add(playback);
        var result = planned.Take(AdViewResult.Watched);
        dispatcher.Post(() => done(result), WatchSeconds);
    }

    public void SetPaused(bool paused) => Paused = paused;
}
