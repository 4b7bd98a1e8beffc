using System.Globalization;
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    /// <summary>
    /// BenchmarkDotNet's switcher; "fuzz [count] [seed]" runs the long reader fuzz, "load [clients] [pings]"
    /// the game server under hostile and heavy clients; "window-races [count] [shot folder]" bot races in a window,
    /// "window-garage [seconds] [shot folder]" the garage in a window.
    /// </summary>
    public static int Main(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length > 0 && args[0].StartsWith("window-", StringComparison.Ordinal))
        {
            // as the App does
            global::Engine.Rendering.Raylib.NativeMemory.OnePool();
        }

        if (args.Length > 0 && args[0] == "fuzz")
        {
            return Hostile.ReaderFuzzRun.Run(Arg(args, 1, 200_000), Arg(args, 2, 1));
        }

        if (args.Length > 0 && args[0] == "load")
        {
            return Hostile.ServerLoadRun.Run(Arg(args, 1, 40), Arg(args, 2, 50_000));
        }

        if (args.Length > 0 && args[0] == "window-garage")
        {
            return Window.WindowGarage.Run(Arg(args, 1, 30), args.Length > 2 ? args[2] : null);
        }

        if (args.Length > 0 && args[0] == "window-races")
        {
            return Window.WindowRaces.Run(Arg(args, 1, 20), args.Length > 2 ? args[2] : null);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    private static int Arg(string[] args, int index, int fallback) =>
        args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;
}
