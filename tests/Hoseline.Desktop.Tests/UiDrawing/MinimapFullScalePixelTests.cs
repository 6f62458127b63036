using Hoseline.Desktop.Tests.Window;

namespace Hoseline.Desktop.Tests.UiDrawing;

/// <summary>The test card's minimap on screen when the 3D view is drawn at full size.</summary>
[Collection(WindowCollection.Name)]
public sealed class MinimapFullScalePixelTests(FullScaleTestCardShot shot) : MinimapPixelTests(shot), IClassFixture<FullScaleTestCardShot>;
