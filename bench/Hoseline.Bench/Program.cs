namespace Hoseline.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "physics":
                return PhysicsBenchmark.Run();
            default:
                Console.Error.WriteLine("usage: Hoseline.Bench engine|physics");
                return args.Length == 0 ? 2 : 0;
        }
    }
}
