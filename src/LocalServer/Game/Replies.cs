/*
 * Builds the record form shared by replies and pushes: an errorCode first, then the given members
 * in order.
 */
using Velkor;

namespace LocalServer.Game;

internal static class Replies
{
    public static ExpandoObject Make(string errorCode, params (string Name, object? Value)[] members)
    {
        var reply = new ExpandoObject();
        reply["errorCode"] = errorCode;
        foreach (var (name, value) in members)
        {
            reply[name] = value;
        }

        return reply;
    }
}
