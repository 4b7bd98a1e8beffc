namespace Engine;

/// <summary>An open connection to the X display, closed once on dispose.</summary>
public sealed class DisplayConnection : IDisposable
{
    private IntPtr _display;

    internal DisplayConnection(IntPtr display) => _display = display;

    public void Dispose()
    {
        var display = Interlocked.Exchange(ref _display, IntPtr.Zero);
        if (display != IntPtr.Zero)
        {
            DisplayCheck.Close(display);
        }
    }
}
