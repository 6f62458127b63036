/*
 * Names three message severities, numbered upward from Info at 0.
 */
namespace Hoseline.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
