using Microsoft.Extensions.Hosting;

namespace LocalServer.Content;

/// <summary>
/// The web host's lifetime without the console's: Ctrl+C and SIGTERM belong to the program that
/// started the servers, which stops them in its own order. The console lifetime also cancelled a
/// start still binding its port when a stop signal came early.
/// </summary>
internal sealed class OwnerStopsLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
