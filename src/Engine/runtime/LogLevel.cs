/*
 * Ranks log messages; LogFile flushes its writer right after an Error.
 */
namespace Velkaris.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
