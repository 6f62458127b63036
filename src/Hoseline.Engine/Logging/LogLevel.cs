/*
 * Tags each log entry with a severity, printed in upper case.
 */
namespace Hoseline.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    /// <summary>
    /// Logger.Write also counts these in ErrorCount.
    /// </summary>
    Error,
}
