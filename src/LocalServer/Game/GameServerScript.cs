using System.Collections.Concurrent;

namespace LocalServer.Game;

/// <summary>Answers a test can ask the server to give instead of the normal ones.</summary>
public sealed class GameServerScript
{
    private readonly ConcurrentQueue<string> mLoginAnswers = new();
    private readonly ConcurrentQueue<double> mChances = new();

    /// <summary>The next <paramref name="count"/> main-connection logins are answered with this error word.</summary>
    public void AnswerNextLogins(string errorCode, int count)
    {
        for (var i = 0; i < count; i++)
        {
            mLoginAnswers.Enqueue(errorCode);
        }
    }

    /// <summary>The next chance draws (0 to 1) of risky actions, such as a steal, come out as given.</summary>
    public void DrawChances(params double[] draws)
    {
        ArgumentNullException.ThrowIfNull(draws);
        foreach (var draw in draws)
        {
            mChances.Enqueue(draw);
        }
    }

    internal double NextChance() => mChances.TryDequeue(out var draw) ? draw : Random.Shared.NextDouble();

    internal bool TryTakeLoginAnswer(out string errorCode) => mLoginAnswers.TryDequeue(out errorCode!);
}
