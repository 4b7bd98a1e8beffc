using System.Collections;
using Velkor.Quill;

namespace Velkor.Ravenbolt.Net;

/// <summary>The event-log server module: asks for pages of the player's log and decodes each entry's network info.</summary>
public class PDALog : ServerModule
{
    /// <summary>Entries per page.</summary>
    public const int LOG_PORTION = 20;

    private int mMaxRequestedLogOffset;

    public PDALog(Server server)
        : base(server)
    {
    }

    /// <summary>The entries of the last page received.</summary>
    public IList Log { get; private set; } = new List<object?>();

    /// <summary>Asks for a page; a page at or before the furthest one asked for is asked again only after offset 0.</summary>
    public void RequestLog(int offset)
    {
        if (offset != 0 && offset <= mMaxRequestedLogOffset)
        {
            return;
        }

        mMaxRequestedLogOffset = offset;
        mServer.Request("log.get", new ExpandoObject { ["offset"] = offset });
    }

    public override void OnResponse(ExpandoObject data)
    {
        if (data?["type"] is not "log.get" || data["errorCode"] is not "ok")
        {
            return;
        }

        if (data["list"] is IList { Count: > 0 } list)
        {
            foreach (var entry in list.OfType<ExpandoObject>())
            {
                DecodeNetworkInfo(entry);
            }

            Log = list;
        }

        mServer.DispatchEvent(mServer.LogUpdated);
    }

    private static void DecodeNetworkInfo(ExpandoObject entry)
    {
        if (!entry.HasMember("infostr"))
        {
            return;
        }

        if (entry["infostr"] is string text)
        {
            try
            {
                if (HaxeUnserializer.Run(text) is ExpandoObject info)
                {
                    entry["network_info"] = info["data"];
                }
            }
            catch (HaxeUnserializeException)
            {
                // a broken entry keeps no network info; the others are still read
            }
        }

        entry.Remove("infostr");
    }
}
