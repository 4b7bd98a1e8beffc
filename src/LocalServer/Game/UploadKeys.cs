using System.Security.Cryptography;

namespace LocalServer.Game;

/// <summary>
/// One-time keys for the image server: "customize.getKey" hands one to a player, and one upload or
/// delete by that player spends it. Keys that are not used go stale after a while.
/// </summary>
public sealed class UploadKeys
{
    private const int KeptPerPlayer = 8;

    private readonly object mLock = new();
    private readonly Dictionary<string, (int UserId, DateTime Issued)> mKeys = new(StringComparer.Ordinal);
    private readonly TimeProvider mClock;

    public UploadKeys(TimeProvider? clock = null)
    {
        mClock = clock ?? TimeProvider.System;
    }

    public static TimeSpan Lifetime { get; } = TimeSpan.FromMinutes(30);

    public string Issue(int userId)
    {
        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var now = mClock.GetUtcNow().UtcDateTime;
        lock (mLock)
        {
            var mine = mKeys.Where(k => k.Value.UserId == userId).OrderBy(k => k.Value.Issued).ToList();
            foreach (var old in mine.Take(Math.Max(0, mine.Count - (KeptPerPlayer - 1))))
            {
                mKeys.Remove(old.Key);
            }

            foreach (var stale in mKeys.Where(k => now - k.Value.Issued > Lifetime).Select(k => k.Key).ToList())
            {
                mKeys.Remove(stale);
            }

            mKeys[key] = (userId, now);
        }

        return key;
    }

    /// <summary>True once for a fresh key of that player; the key is gone after it.</summary>
    public bool Spend(string? key, int userId)
    {
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        lock (mLock)
        {
            if (!mKeys.TryGetValue(key, out var entry) || entry.UserId != userId)
            {
                return false;
            }

            mKeys.Remove(key);
            return mClock.GetUtcNow().UtcDateTime - entry.Issued <= Lifetime;
        }
    }
}
