using Hoseline.Desktop.Tests.Support;
using Hoseline.Tests.Support;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>One screenshot of the test card at the default window size, taken the first time a test asks for it and shared by the class.</summary>
public class TestCardShot : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Lazy<PngImage> _image;
    private readonly string[] _options;

    public TestCardShot()
        : this([])
    {
    }

    /// <param name="options">Command-line options added to the run.</param>
    protected TestCardShot(string[] options)
    {
        _options = options;
        _image = new Lazy<PngImage>(Take);
    }

    public PngImage Image => _image.Value;

    public void Dispose() => _folder.Dispose();

    private PngImage Take()
    {
        var shot = _folder.File("testcard.png");
        var result = HoselineProcess.Run(
            ["--scene", "testcard", "--frames", "10", "--mute", "--screenshot", shot, "--report", _folder.File("report.json"), "--data-dir", _folder.Path, .. _options],
            prefix: Display.Prefix);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var log = File.ReadAllText(_folder.File("hoseline.log"));
        Assert.DoesNotContain("No sprite is named", log, StringComparison.Ordinal);
        return PngImage.Load(shot);
    }
}
