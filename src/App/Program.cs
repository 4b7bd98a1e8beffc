/*
 * Calls NativeMemory.OnePool, then parses and runs the command line.
 */
namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        Engine.Rendering.Raylib.NativeMemory.OnePool();
        return AppCommand.Create().Parse(args).Invoke();
    }
}
