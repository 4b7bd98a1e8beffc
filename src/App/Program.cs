namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("the game window is not built yet");
        return 0;
    }
}
