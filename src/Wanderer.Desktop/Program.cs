namespace Wanderer.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Wanderer: the window comes with the desktop host.");
        return args.Length == 0 ? 0 : 0;
    }
}
