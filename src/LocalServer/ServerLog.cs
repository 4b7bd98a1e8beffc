using Engine;

namespace LocalServer;

/// <summary>The servers' log lines, with the level prefixes the game's log uses.</summary>
internal static class ServerLog
{
    public static void Log(string message) => EngineLog.Write(LogLevel.Info, "[LOG] " + message);

    public static void LogWarning(string message) => EngineLog.Write(LogLevel.Warning, "[LOG WARNING] " + message);

    public static void LogError(string message) => EngineLog.Write(LogLevel.Error, "[LOG ERROR] " + message);
}
