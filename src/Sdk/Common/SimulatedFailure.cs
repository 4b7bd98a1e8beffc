namespace Sdk.Common;

/// <summary>Thrown by a simulated service when a test asked that call to fail.</summary>
public sealed class SimulatedFailure : Exception
{
    public SimulatedFailure()
    {
    }

    public SimulatedFailure(string message)
        : base(message)
    {
    }

    public SimulatedFailure(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
