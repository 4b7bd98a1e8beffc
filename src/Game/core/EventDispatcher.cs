/*
 * Runs the handlers of a multicast delegate one after another in list order. The text overload
 * wraps its string in an object with a single text member and hands it to the other overload,
 * which does the calling. An exception from a handler ends the loop, so the handlers after it are
 * not called.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Velkor;

/// <summary>Calls each handler of a delegate list with an argument object of its own.</summary>
public class EventDispatcher
{
    public void DispatchEvent(Delegate? handler, ExpandoObject? data)
    {
        if (handler is null)
        {
            return;
        }

        foreach (var single in handler.GetInvocationList())
        {
            switch (single)
            {
                // A matching delegate is called directly, so its exception arrives unwrapped;
                // other delegate types need reflection.
                case Action<DataEventArgs> action:
                    action(new DataEventArgs(data));
                    break;
                default:
                    try
                    {
                        // A handler with the wrong parameters fails here with an exception the
                        // catch does not match, so it reaches the caller as it is.
                        single.DynamicInvoke(new DataEventArgs(data));
                    }
                    catch (TargetInvocationException ex) when (ex.InnerException is not null)
                    {
                        // the handler's own failure, not the reflection wrapper, is what callers see
                        ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
                    }

                    break;
            }
        }
    }

    public void DispatchEvent(Delegate? handler, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            // The cast picks the overload; a bare null would fit both and not compile.
            DispatchEvent(handler, (ExpandoObject?)null);
            return;
        }

        var data = new ExpandoObject();
        data["text"] = text;
        DispatchEvent(handler, data);
    }
}
