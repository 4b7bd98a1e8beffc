namespace App;

public static class Program
{
    public static int Main(string[] args) => AppCommand.Create().Parse(args).Invoke();
}
