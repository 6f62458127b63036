namespace Hoseline.Game.Platform;

/// <summary>The details the SDK passes with a failed load or a failed show.</summary>
public sealed record AdErrorInfo(AdErrorCode Code, string Message);
