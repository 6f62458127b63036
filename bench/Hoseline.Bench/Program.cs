namespace Hoseline.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Hoseline.Bench engine");
        return args.Length == 0 ? 2 : 0;
    }
}
