using Xunit.Abstractions;
using Xunit.Sdk;

namespace TestSupport;

/// <summary>
/// Runs the whole test (constructor, body, dispose) on a window thread: a window and its GL
/// context answer only on the thread that opened them, and xunit otherwise runs each test on
/// whichever pool thread is free. A test whose fixture owns a window thread runs on that one;
/// any other gets a thread of its own.
/// </summary>
public sealed class WindowTestCase : XunitTestCase
{
    [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
    public WindowTestCase()
    {
    }

    public WindowTestCase(IMessageSink diagnosticMessageSink, TestMethodDisplay defaultMethodDisplay, TestMethodDisplayOptions defaultMethodDisplayOptions, ITestMethod testMethod)
        : base(diagnosticMessageSink, defaultMethodDisplay, defaultMethodDisplayOptions, testMethod)
    {
    }

    public override async Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
    {
        ArgumentNullException.ThrowIfNull(constructorArguments);
        Task<RunSummary> Run() => base.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource);
        if (constructorArguments.OfType<IWindowThreadOwner>().FirstOrDefault() is { } owner)
        {
            return await owner.WindowThread.RunAsync(Run);
        }

        using var thread = new WindowThread(DisplayName);
        return await thread.RunAsync(Run);
    }
}
