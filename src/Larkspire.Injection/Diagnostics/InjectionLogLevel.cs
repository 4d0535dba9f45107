namespace Larkspire.Injection;

public enum InjectionLogLevel
{
    Log,
    Warning,
    Error,
}
