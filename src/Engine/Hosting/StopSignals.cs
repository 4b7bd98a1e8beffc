using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Turns Ctrl+C (SIGINT) and SIGTERM into a request to stop cleanly: the first one is kept from
/// killing the process and cancels <see cref="Token"/>; one that comes while it stops kills it
/// as usual.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private readonly PosixSignalRegistration[] _registrations;

    public StopSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    public CancellationToken Token => _stop.Token;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _stop.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_stop.IsCancellationRequested)
        {
            return;
        }

        context.Cancel = true;
        EngineLog.Info(context.Signal + " received, stopping");
        try
        {
            _stop.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // the program was already past stopping
        }
    }
}
