/*
 * Runs the one benchmark named by the first argument and passes its result on as the process exit
 * code; further arguments are ignored.
 */
namespace Hoseline.Bench;

/// <summary>Frame-cost and simulation benchmarks; each prints its figure as its last line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "engine":
                return EngineBenchmark.Run();
            case "physics":
                return PhysicsBenchmark.Run();
            case "mission":
                return MissionBenchmark.Run();
            case "window":
                return WindowBenchmark.Run();
            // No argument gives null and also ends here; 2 differs from the 1 of a failed window
            // run.
            default:
                Console.Error.WriteLine("usage: Hoseline.Bench engine|physics|mission|window");
                return 2;
        }
    }
}
