/*
 * Starts a content server and an HTTP client that xunit shares among a class's tests and disposes
 * of after the last one.
 */
using LocalServer.Content;

namespace LocalServer.Tests;

/// <summary>One content server for a class of tests, so what it draws is drawn once.</summary>
public sealed class ContentFixture : IAsyncLifetime
{
    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(60) };

    public ContentServer Server { get; private set; } = null!;

    public Task InitializeAsync()
    {
        Server = ContentServer.Start(new ContentServerOptions { RadioAhead = TimeSpan.FromMinutes(1) });
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
    }

    /// <summary>
    /// Appends path to the base address unchanged, so it must begin with a slash. A 404 comes back
    /// as a status, not as an exception.
    /// </summary>
    public async Task<(System.Net.HttpStatusCode Status, byte[] Bytes, string? Type)> Get(string path)
    {
        using var response = await Http.GetAsync(new Uri(Server.BaseUrl + path));
        return (response.StatusCode, await response.Content.ReadAsByteArrayAsync(), response.Content.Headers.ContentType?.MediaType);
    }
}
