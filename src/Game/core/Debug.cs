using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>The game's logger: one line per call with a level prefix.</summary>
public static class Debug
{
    public static void Log(params string[]? messages) =>
        EngineLog.Write(LogLevel.Info, "[LOG] " + (messages is null ? string.Empty : string.Join(", ", messages)));

    public static void Log(object? message, object? context) =>
        EngineLog.Write(LogLevel.Info, "[LOG] " + TextOf(message), context);

    public static void LogWarning(object? message, object? context = null) =>
        EngineLog.Write(LogLevel.Warning, "[LOG WARNING] " + TextOf(message), context);

    public static void LogError(object? message, object? context = null) =>
        EngineLog.Write(LogLevel.Error, "[LOG ERROR] " + TextOf(message), context);

    public static void LogException(Exception exception, object? context = null) =>
        EngineLog.Exception(exception, context);

    /// <summary>Kept for callers of the logger's full surface; there is no scene view to draw into.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true)
    {
    }

    private static string TextOf(object? message) =>
        message switch
        {
            null => "Null",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => message.ToString() ?? string.Empty,
        };
}
