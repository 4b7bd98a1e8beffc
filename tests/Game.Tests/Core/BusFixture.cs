/*
 * Supplies a host and listeners for tests of the game's event bus. Make puts a Listener on its own
 * scene object and hands it the shared Journal, so entries from different listeners stand in the
 * order they were heard.
 */
using Engine;

namespace Game.Tests.Core;

/// <summary>A headless host with an empty bus; listeners record what they hear into one shared journal.</summary>
public sealed class BusFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();

    public List<string> Journal { get; } = [];

    public Listener Make(string name, Action<Listener, ClientEvent, object[]?>? onEvent = null)
    {
        var listener = new SceneObject(name).AddComponent<Listener>();
        listener.Journal = Journal;
        listener.Handler = onEvent;
        return listener;
    }

    public void Dispose() => Host.Dispose();

    public sealed class Listener : GameEvent
    {
        public List<string>? Journal { get; set; }

        public Action<Listener, ClientEvent, object[]?>? Handler { get; set; }

        public List<object[]?> Args { get; } = [];

        public override void OnGameEvent(ClientEvent eName, object[]? args)
        {
            // Recorded before the handler runs, so events the handler raises in turn are
            // journalled after this one.
            Journal?.Add(Name + ":" + eName);
            Args.Add(args);
            Handler?.Invoke(this, eName, args);
        }
    }
}
