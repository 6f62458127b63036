namespace Hoseline.Desktop.Tests.Support;

/// <summary>Runs <see cref="Program.Run"/> in this process with its console captured.</summary>
public static class InProcess
{
    public static ProcessResult Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var exitCode = Program.Run(args, output, error);
        return new ProcessResult(exitCode, output.ToString(), error.ToString());
    }
}
