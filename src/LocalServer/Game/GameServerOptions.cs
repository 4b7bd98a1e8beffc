using Velkor.Quill;

namespace LocalServer.Game;

public sealed class GameServerOptions
{
    /// <summary>Port of the main game connection; 0 picks a free one.</summary>
    public int GamePort { get; set; }

    public int ChatPort { get; set; }

    public int RacePort { get; set; }

    /// <summary>Also listen on ::1 (each listener on a port of its own) when the machine has IPv6.</summary>
    public bool ListenIPv6 { get; set; } = true;

    /// <summary>Replies above this many bytes go out compressed; above 65535 they always do.</summary>
    public int CompressAbove { get; set; } = ServerFrameWriter.DefaultCompressAbove;

    /// <summary>The folder of the world's database; null keeps the world in memory for the run only.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Runs inside each change's transaction before it commits, named by what the change is (tests of crashes).</summary>
    public Action<string>? BeforeCommit { get; set; }
}
