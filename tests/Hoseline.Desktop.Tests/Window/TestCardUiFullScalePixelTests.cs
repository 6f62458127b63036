namespace Hoseline.Desktop.Tests.Window;

/// <summary>The test card's UI as it lands on screen when the 3D view is drawn at full size.</summary>
[Collection(WindowCollection.Name)]
public sealed class TestCardUiFullScalePixelTests(FullScaleTestCardShot shot) : TestCardUiPixelTests(shot), IClassFixture<FullScaleTestCardShot>;
