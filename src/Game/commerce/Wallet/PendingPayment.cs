/// <summary>
/// A purchase the store completed and the game server has not yet confirmed. The token is the
/// store's proof of the purchase: a secret, kept only in the owner-only pending file.
/// </summary>
public sealed class PendingPayment(string id, string token)
{
    /// <summary>The product's store-specific id ("rbmoney_" + n, "starter_pack").</summary>
    public string id { get; } = id;

    public string token { get; } = token;

    /// <summary>Runs whose ten re-sends all failed; each one pushes the next try further out.</summary>
    public int exhaustedRuns { get; set; }

    /// <summary>Not sent again before this moment (after a run used up its re-sends).</summary>
    public DateTimeOffset notBefore { get; set; } = DateTimeOffset.MinValue;

    /// <summary>Re-sends made in this run after the first notification.</summary>
    public int retries { get; set; }

    /// <summary>Sent, and the server's answer has not come yet.</summary>
    public bool awaitingAnswer { get; set; }

    /// <summary>This run used up its re-sends; the next try belongs to a later start.</summary>
    public bool exhaustedThisRun { get; set; }

    public bool IsDue(DateTimeOffset now) => !awaitingAnswer && !exhaustedThisRun && now >= notBefore;
}
