namespace Hoseline.Desktop.Tests.Window;

/// <summary>The test card's screenshot with the 3D view at the window's full size, where the cached UI is laid over the window's tiles it covers.</summary>
public sealed class FullScaleTestCardShot() : TestCardShot(["--render-scale", "1"]);
