namespace Velkor.Ravenbolt.Net;

/// <summary>
/// Base of the server modules: subscribes to the facade's <see cref="Server.DataReceived"/> when
/// made, so modules see every record in creation order and before any later listener.
/// </summary>
public class ServerModule
{
    protected Server mServer;

    public ServerModule(Server server)
    {
        mServer = server;
        server.DataReceived += DataReceived;
    }

    public void DataReceived(DataEventArgs e)
    {
        if (e?.Data is { } data)
        {
            OnResponse(data);
        }
    }

    public virtual void OnResponse(ExpandoObject data)
    {
    }
}
