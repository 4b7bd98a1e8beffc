using System.Collections.Concurrent;

namespace LocalServer.Game;

/// <summary>Answers a test can ask the server to give instead of the normal ones.</summary>
public sealed class GameServerScript
{
    private readonly ConcurrentQueue<string> mLoginAnswers = new();

    /// <summary>The next <paramref name="count"/> main-connection logins are answered with this error word.</summary>
    public void AnswerNextLogins(string errorCode, int count)
    {
        for (var i = 0; i < count; i++)
        {
            mLoginAnswers.Enqueue(errorCode);
        }
    }

    internal bool TryTakeLoginAnswer(out string errorCode) => mLoginAnswers.TryDequeue(out errorCode!);
}
