using Engine;
using Velkor.Ravenbolt.Net;

namespace Velkor.Ravenbolt;

/// <summary>
/// Lets a scene component take server events on the main thread: the facade may raise them
/// on a receive or timer thread, so a queued listener only stores them, and the component
/// runs them from its own per-frame update with <see cref="ProcessEventQueue"/>.
/// </summary>
public class ServerEventQueueBehaviour : Behaviour
{
    protected readonly Queue<EventQueueElement> mEventQueue = new();

    public Server.ServerEventHandler CreateQueuedListener(Server.ServerEventHandler handler) =>
        e =>
        {
            lock (mEventQueue)
            {
                mEventQueue.Enqueue(new EventQueueElement(handler, e));
            }
        };

    /// <summary>Runs every queued handler in arrival order, including those queued meanwhile.</summary>
    public void ProcessEventQueue()
    {
        // the lock is held across the handlers, so producers wait while the main thread runs them
        lock (mEventQueue)
        {
            while (mEventQueue.Count > 0)
            {
                var element = mEventQueue.Dequeue();
                element.handler(element.args);
            }
        }
    }

    public sealed class EventQueueElement(Server.ServerEventHandler handler, DataEventArgs args)
    {
        public readonly Server.ServerEventHandler handler = handler;
        public readonly DataEventArgs args = args;
    }
}
