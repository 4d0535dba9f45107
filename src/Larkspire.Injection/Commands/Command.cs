namespace Larkspire.Injection;

/// <summary>
/// A command: created, injected and executed once per run. When <see cref="Execute"/> returns and the command
/// has not retained itself, it completes; a retained command completes on <see cref="Release"/> or stops its
/// sequence on <see cref="Fail"/>. Both are harmless once the command has completed or failed.
/// </summary>
public abstract class Command
{
    private CommandRun? run;

    /// <summary>The injection binder of the context whose command binder runs this command.</summary>
    public IInjectionBinder injectionBinder { get; internal set; } = null!;

    /// <summary>The command binder that runs this command.</summary>
    public ICommandBinder commandBinder { get; internal set; } = null!;

    /// <summary>The 0-based position of this command among the commands of its binding.</summary>
    public int sequenceId { get; internal set; }

    public CommandState State { get; private set; }

    public bool IsRetained { get; private set; }

    public virtual void Execute()
    {
    }

    /// <summary>Keeps the command running after <see cref="Execute"/> returns, until it releases or fails.</summary>
    public void Retain()
    {
        if (State == CommandState.Running)
        {
            IsRetained = true;
        }
    }

    public virtual void Release() => CompleteCommand();

    public virtual void Fail() => FailCommand();

    internal void Attach(CommandRun owner) => run = owner;

    internal void CompleteCommand()
    {
        if (State != CommandState.Running)
        {
            return;
        }

        State = CommandState.Completed;
        IsRetained = false;
        run?.OnCompleted(this);
    }

    internal void FailCommand()
    {
        if (State != CommandState.Running)
        {
            InjectionDiagnostics.Log($"{TypeNames.Display(GetType())} failed after it had already {(State == CommandState.Completed ? "completed" : "failed")}; ignored");
            return;
        }

        State = CommandState.Failed;
        IsRetained = false;
        run?.OnFailed(this);
    }
}
