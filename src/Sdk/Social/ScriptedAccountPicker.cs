using Sdk.Common;

namespace Sdk.Social;

/// <summary>
/// Picks without a player: the planned ids in order (an empty text means cancel), then
/// <see cref="DefaultId"/>, then the first account offered.
/// </summary>
public sealed class ScriptedAccountPicker(ISdkDispatcher dispatcher) : ISocialAccountPicker
{
    private readonly PlannedAnswers<string?> planned = new();

    public string? DefaultId { get; set; }

    public int Asked { get; private set; }

    /// <summary>The next sign-ins choose these ids; the empty text cancels one.</summary>
    public ScriptedAccountPicker Choose(params string[] ids)
    {
        planned.Add(ids);
        return this;
    }

    public void Pick(string network, IReadOnlyList<SocialTestAccount> accounts, Action<SocialTestAccount?> done)
    {
        ArgumentNullException.ThrowIfNull(accounts);
        ArgumentNullException.ThrowIfNull(done);
        Asked++;
        var id = planned.Take(null);
        var chosen = id is not null
            ? accounts.FirstOrDefault(a => a.Id == id)
            : accounts.FirstOrDefault(a => a.Id == DefaultId) ?? accounts.FirstOrDefault();

        dispatcher.Post(() => done(chosen));
    }
}
