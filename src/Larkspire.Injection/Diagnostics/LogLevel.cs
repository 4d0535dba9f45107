namespace Larkspire.Injection;

public enum LogLevel
{
    Log,
    Warning,
    Error,
}
