namespace Larkspire.Injection;

public enum CommandState
{
    Running,
    Completed,
    Failed,
}
