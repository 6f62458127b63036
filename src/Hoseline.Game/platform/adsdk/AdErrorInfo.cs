namespace Hoseline.Game.Platform.AdSdk;

/// <summary>The details the SDK passes with a failed load or a failed show.</summary>
public sealed record AdErrorInfo(AdErrorCode Code, string Message);
