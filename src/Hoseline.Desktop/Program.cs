namespace Hoseline.Desktop;

/// <summary>The entry point of the desktop game. The window comes next; until then it says so.</summary>
public static class Program
{
    public static int Main()
    {
        Console.WriteLine("Hoseline: the desktop window is not built yet. Run 'dotnet test' to exercise the engine.");
        return 0;
    }
}
