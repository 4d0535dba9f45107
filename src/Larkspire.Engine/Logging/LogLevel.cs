/*
 * Kind of a log message, printed in brackets before its text.
 */
namespace Larkspire.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
    Assert,
}
