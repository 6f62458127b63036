namespace Hoseline.Game.Platform.AdSdk;

/// <summary>The details of an ad that the SDK passes with its events.</summary>
public sealed record AdInfo(string AdUnitIdentifier, AdFormat Format, string NetworkName, double Revenue);
