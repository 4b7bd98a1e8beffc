using Sdk.Common;

namespace Sdk.Social;

/// <summary>
/// Picks without a player: the planned ids in order (an empty text means cancel), then
/// <see cref="DefaultId"/>, then the first account offered.
/// </summary>
public sealed class ScriptedAccountPicker(ISdkDispatcher dispatcher) : ISocialAccountPicker
{
    private readonly Queue<string> planned = new();

    public string? DefaultId { get; set; }

    public int Asked { get; private set; }

    /// <summary>The next sign-ins choose these ids; the empty text cancels one.</summary>
    public ScriptedAccountPicker Choose(params string[] ids)
    {
        foreach (var id in ids)
        {
            planned.Enqueue(id);
        }

        return this;
    }

    public void Pick(string network, IReadOnlyList<SocialTestAccount> accounts, Action<SocialTestAccount?> done)
    {
        ArgumentNullException.ThrowIfNull(accounts);
        ArgumentNullException.ThrowIfNull(done);
        Asked++;
        SocialTestAccount? chosen;
        if (planned.Count > 0)
        {
            var id = planned.Dequeue();
            chosen = accounts.FirstOrDefault(a => a.Id == id);
        }
        else
        {
            chosen = accounts.FirstOrDefault(a => a.Id == DefaultId) ?? accounts.FirstOrDefault();
        }

        dispatcher.Post(() => done(chosen));
    }
}
