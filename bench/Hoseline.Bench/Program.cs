namespace Hoseline.Bench;

/// <summary>Frame-cost and simulation benchmarks; each prints its figure as its last line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : string.Empty;
        switch (mode)
        {
            case "engine":
                return EngineBenchmark.Run();
            default:
                Console.Error.WriteLine("usage: Hoseline.Bench <engine>");
                return 2;
        }
    }
}
