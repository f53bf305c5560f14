/*
 * Grades log lines; EngineLog also sends any level except Info to its log file.
 */
namespace Rivet.Device;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
