namespace Velkor.Ravenbolt.Net;

/// <summary>The chat server module (the parts the facade uses so far).</summary>
public class Chat : ServerModule
{
    public Chat(Server server)
        : base(server)
    {
    }

    public void RequestChannelList() => mServer.Request("chat.getChannels");
}
