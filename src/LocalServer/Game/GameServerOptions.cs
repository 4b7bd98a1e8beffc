using Velkor.Quill;

namespace LocalServer.Game;

public sealed class GameServerOptions
{
    /// <summary>The offer-wall signing text the game ships with.</summary>
    public const string DefaultAppPrizesSecret = "r7Kp2QvX9mTz4LwB8nHc3";

    /// <summary>Port of the main game connection; 0 picks a free one.</summary>
    public int GamePort { get; set; }

    public int ChatPort { get; set; }

    public int RacePort { get; set; }

    /// <summary>Also listen on ::1 (each listener on a port of its own) when the machine has IPv6.</summary>
    public bool ListenIPv6 { get; set; } = true;

    /// <summary>Replies above this many bytes go out compressed; above 65535 they always do.</summary>
    public int CompressAbove { get; set; } = ServerFrameWriter.DefaultCompressAbove;

    /// <summary>How many of the last messages read the server keeps for tests to look at.</summary>
    public int RecordWindow { get; set; } = 1024;

    /// <summary>How much message text the recorder keeps at most, all its messages together.</summary>
    public long RecordChars { get; set; } = MessageRecorder.DefaultMaxChars;

    /// <summary>Bytes waiting to go out to one connection beyond which it is dropped: its client is not reading.</summary>
    public int SendBufferCap { get; set; } = 4 * 1024 * 1024;

    /// <summary>How long one write to a connection may take before the connection is dropped.</summary>
    public TimeSpan WriteTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The folder of the world's database; null keeps the world in memory for the run only.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Runs inside each change's transaction before it commits, named by what the change is (tests of crashes).</summary>
    public Action<string>? BeforeCommit { get; set; }

    /// <summary>The clock the daily limits, timers, tournament rounds and mutes read; tests hand in one they move by hand.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Asks the store about a purchase token; the stand-in checks its form and the product.</summary>
    public Func<string, string, Payments.PurchaseVerdict> VerifyPurchase { get; set; } = Payments.StoreCheck.Verify;

    /// <summary>How often the server looks for players whose day turned while they play; tests call <see cref="GameServer.Tick"/> instead.</summary>
    public TimeSpan TickPeriod { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>Chat moderators, as network code and network id ("VK:200").</summary>
    public IList<string> Moderators { get; } = [];

    /// <summary>The text that signs an offer-wall prize's confirmation; the game signs with the same one. Never logged.</summary>
    public string AppPrizesSecret { get; set; } = DefaultAppPrizesSecret;
}
