namespace Hoseline.Engine.Hosting;

/// <summary>Thrown by the headless host when an error was logged that the test did not expect.</summary>
public sealed class UnexpectedErrorException(string message) : Exception(message);
