using System.Text.Json.Nodes;
using Engine;
using Sdk.Common;

/// <summary>
/// The purchases waiting for the game server's confirmation, oldest first, in a file only the
/// user can read. An older game kept a single purchase under two preference keys; that pair is
/// moved into the list and the keys deleted, so the token no longer sits in the preferences.
/// </summary>
public sealed class PendingPayments
{
    public const string FILE_NAME = "wallet-pending.json";

    /// <summary>The wait before the first later-start try after a run used up its re-sends; it doubles with each such run.</summary>
    public static readonly TimeSpan FirstBackoff = TimeSpan.FromMinutes(1);

    public static readonly TimeSpan MaxBackoff = TimeSpan.FromHours(12);

    private readonly SecretFile mFile;
    private readonly List<PendingPayment> mItems = [];

    public PendingPayments(string? folder)
    {
        mFile = new SecretFile(folder, FILE_NAME);
        if (mFile.Read()?["pending"] is JsonArray list)
        {
            foreach (var node in list.OfType<JsonObject>())
            {
                var id = node["id"]?.GetValue<string>() ?? string.Empty;
                var token = node["token"]?.GetValue<string>() ?? string.Empty;
                if (id.Length > 0 && !Contains(token))
                {
                    mItems.Add(new PendingPayment(id, token)
                    {
                        exhaustedRuns = node["exhaustedRuns"]?.GetValue<int>() ?? 0,
                        notBefore = DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(node["notBefore"]?.GetValue<long>() ?? 0, 0, 253402300799999)),
                    });
                }
            }
        }

        MoveLegacyPair();
    }

    public IReadOnlyList<PendingPayment> Items => mItems;

    public bool Contains(string token) => mItems.Any(p => p.token == token);

    /// <summary>Keeps a new purchase; false when it is already kept (the store handed it over again).</summary>
    public bool Add(string id, string token)
    {
        if (Contains(token))
        {
            return false;
        }

        mItems.Add(new PendingPayment(id, token));
        Save();
        return true;
    }

    public void Remove(PendingPayment payment)
    {
        if (mItems.Remove(payment))
        {
            Save();
        }
    }

    /// <summary>The purchase a verification answer is about: the oldest sent one of its product, else the oldest sent one.</summary>
    public PendingPayment? AnswerFor(string? serviceID) =>
        mItems.FirstOrDefault(p => p.awaitingAnswer && p.id == serviceID) ?? mItems.FirstOrDefault(p => p.awaitingAnswer);

    /// <summary>This run's re-sends are used up: the purchase stays and waits for a later start, longer each time.</summary>
    public void Exhaust(PendingPayment payment, DateTimeOffset now)
    {
        payment.exhaustedThisRun = true;
        payment.awaitingAnswer = false;
        payment.exhaustedRuns++;
        payment.notBefore = now + Backoff(payment.exhaustedRuns);
        Save();
    }

    public static TimeSpan Backoff(int exhaustedRuns)
    {
        var doublings = Math.Clamp(exhaustedRuns - 1, 0, 20);
        var wait = FirstBackoff * Math.Pow(2, doublings);
        return wait < MaxBackoff ? wait : MaxBackoff;
    }

    private void MoveLegacyPair()
    {
        if (!Preferences.HasKey(Wallet.PREFS_PENDING_ID))
        {
            return;
        }

        var id = Preferences.GetString(Wallet.PREFS_PENDING_ID);
        var token = Preferences.GetString(Wallet.PREFS_PENDING_TOKEN);
        if (id.Length > 0 && !Contains(token))
        {
            mItems.Add(new PendingPayment(id, token));
        }

        // written before the keys go, so a crash between the two keeps the purchase in one place at least
        Save();
        Preferences.DeleteKey(Wallet.PREFS_PENDING_ID);
        Preferences.DeleteKey(Wallet.PREFS_PENDING_TOKEN);
        Preferences.Save();
    }

    private void Save() =>
        mFile.Write(new JsonObject
        {
            ["pending"] = new JsonArray(mItems.Select(p => (JsonNode)new JsonObject
            {
                ["id"] = p.id,
                ["token"] = p.token,
                ["exhaustedRuns"] = p.exhaustedRuns,
                ["notBefore"] = p.notBefore == DateTimeOffset.MinValue ? 0 : p.notBefore.ToUnixTimeMilliseconds(),
            }).ToArray()),
        });
}
