/*
 * Get hooks the completion handler up before it sends the request, and that handler turns the
 * response into either a Bundle or an Error, then raises Completed.
 */
namespace Engine.Media;

/// <summary>A GET of a picture bundle, read on the main thread when it arrives.</summary>
public sealed class BundleRequest : IAsyncOperation, IDisposable
{
    private BundleRequest(string url)
    {
        Request = WebRequest.Get(url);
        Request.Completed += OnCompleted;
    }

    public WebRequest Request { get; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Scaled so that a full download still shows 0.99 until the body has been read and IsDone is
    /// set.
    /// </summary>
    public float Progress => IsDone ? 1f : Request.Progress * 0.99f;

    public Bundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    public event Action<BundleRequest>? Completed;

    public static BundleRequest Get(string url)
    {
        var r = new BundleRequest(url);
        r.Request.Send();
        return r;
    }

    public void Dispose() => Request.Dispose();

    private void OnCompleted(WebRequest request)
    {
        if (request.Error is { } error)
        {
            Error = error;
        }
        else
        {
            Bundle = Bundle.Read(request.Url, request.Bytes);
            Error = Bundle is null ? "not a bundle: " + request.Url : null;
        }

        // Set after Bundle and Error but before the event, so subscribers see a finished result.
        IsDone = true;
        Completed?.Invoke(this);
    }
}
