/*
 * Ranks a log line's severity, rising from Debug to Error.
 */
namespace Marblefall.Engine.Diagnostics;

public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Warn = 2,
    Error = 3,
}
