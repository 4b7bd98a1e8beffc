using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

namespace Bench.Race;

/// <summary>Opens the race scene and plays the server's side of a bot race up to the start, frame by frame.</summary>
internal static class BotRaceStart
{
    /// <summary>The scene with both cars loaded and the go sent.</summary>
    public static RaceScript Open(Server server, Func<bool> step)
    {
        var script = OpenReady(server, step);
        Go(server);
        return script;
    }

    /// <summary>The scene with both cars loaded, waiting for the go.</summary>
    public static RaceScript OpenReady(Server server, Func<bool> step)
    {
        server.Race.Active = true;
        SceneManager.LoadScene(RaceSceneBuilder.SceneName);
        step();
        var script = SceneObject.Find("RaceScript")?.GetComponent<RaceScript>()
            ?? throw new InvalidOperationException("the race scene has no race script");
        step();
        server.Race.OnResponse(Game.Tests.Race.BotRaceReplies.Start());
        Until(step, () => RaceState.mRaceReady, "the cars to load");
        return script;
    }

    public static void Go(Server server)
    {
        var go = new ExpandoObject();
        go["type"] = "race.go";
        server.Race.OnResponse(go);
    }

    /// <summary>Steps until the condition holds; false when the window closed first.</summary>
    public static bool Until(Func<bool> step, Func<bool> condition, string what, int frames = 3000)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            if (!step())
            {
                return false;
            }
        }

        throw new InvalidOperationException("waited too long for " + what);
    }
}
