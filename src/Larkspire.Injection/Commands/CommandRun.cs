/*
 * Runs the commands of one binding for one dispatch, either in a plain loop or as a sequence that
 * waits for retained commands. Start prepares and executes commands; each reports back through
 * OnCompleted or OnFailed, during its Execute or long after, and a late completion resumes
 * Advance. Exceptions from preparing or executing a command are reported and end in Stop, which
 * halts a sequence and runs the failure command at most once. The fields executing and waitingOn
 * tell a command that finishes inside Execute from one that finishes later.
 */
namespace Larkspire.Injection;

/// <summary>
/// One dispatch of one command binding, with the payload captured at the dispatch. A sequence advances in a loop,
/// never by recursion: a command that completes inside its own Execute lets the next one start after Execute returns.
/// A failure inside Execute likewise starts the failure command only after Execute has returned.
/// </summary>
internal sealed class CommandRun(SignalCommandBinder binder, CommandBinding binding, object?[] payload)
{
    /// <summary>
    /// CommandBinding.To replaces its arrays instead of altering them, so a command added during
    /// this run does not join it.
    /// </summary>
    private readonly Func<Command>[] factories = binding.Factories;
    private readonly Type[] commandTypes = binding.Value;
    private Command? executing;
    /// <summary>
    /// The sequence command that left Execute still running; only its completion moves the sequence
    /// on.
    /// </summary>
    private Command? waitingOn;
    private int next;
    private bool stopped;
    private bool failureHandled;
    private SequenceFailure? deferredFailure;
    /// <summary>
    /// Set only while FailAfterException runs, so OnFailed can attach the cause. It is null when a
    /// command fails by its own call.
    /// </summary>
    private Exception? pendingException;

    public void Start()
    {
        if (binding.IsSequence)
        {
            Advance();
            return;
        }

        // Outside a sequence stopped stays false, so a failing command does not keep the later
        // ones from running.
        for (var position = 0; position < factories.Length; position++)
        {
            var command = Prepare(position);
            if (command is not null)
            {
                Execute(command);
            }
        }
    }

    public void OnCompleted(Command command)
    {
        // Completion during Execute is ignored here because Advance checks the state itself once
        // Execute returns; advancing now would nest the next command inside this one.
        if (!binding.IsSequence || stopped || command == executing || command != waitingOn)
        {
            return;
        }

        waitingOn = null;
        Advance();
    }

    public void OnFailed(Command command)
    {
        if (command == waitingOn)
        {
            waitingOn = null;
        }

        Stop(new SequenceFailure(binding.SignalType, command.GetType(), command.sequenceId, pendingException));
    }

    private void Advance()
    {
        while (next < factories.Length && !stopped)
        {
            // A removed context starts no further command; the one running finishes on its own.
            if (binder.IsRemoved)
            {
                return;
            }

            var command = Prepare(next);
            if (command is null)
            {
                return;
            }

            // Moved on before Execute, so a resume from OnCompleted starts with the following
            // command.
            next++;
            Execute(command);
            // A completed command lets the loop go on. One still running is retained and becomes
            // waitingOn; a failed one, or one that completed and then threw, ends the sequence.
            if (command.State != CommandState.Completed || stopped)
            {
                waitingOn = command.State == CommandState.Running && !stopped ? command : null;
                return;
            }
        }
    }

    private Command? Prepare(int position)
    {
        Command? command = null;
        try
        {
            command = factories[position]();
            command.Attach(this);
            command.sequenceId = position;
            var injection = binder.ContextBinder;
            injection.InjectMembers(command, new PayloadSupply(binding.PayloadMapOf(position), payload, null));
            // Set before the post-construction hooks, which may use both binders; the command's
            // constructor still sees them null.
            command.injectionBinder = injection;
            command.commandBinder = binder;
            InjectionBinder.RunPostConstruct(command);
            return command;
        }
        catch (Exception exception)
        {
            InjectionDiagnostics.Report(exception, $"Preparing {Describe(position)}");
            // When the factory itself threw there is no command to fail, so the failure is built
            // from the position alone.
            if (command is null)
            {
                Stop(new SequenceFailure(binding.SignalType, commandTypes[position], position, exception));
            }
            else
            {
                FailAfterException(command, exception);
            }

            return null;
        }
    }

    private void Execute(Command command)
    {
        var outer = executing;
        executing = command;
        try
        {
            command.Execute();
        }
        catch (Exception exception)
        {
            InjectionDiagnostics.Report(exception, $"Executing {Describe(command.sequenceId)}");
            FailAfterException(command, exception);
        }

        // Completes through the internal path: an overridden Release may wait for work this command never started.
        if (command.State == CommandState.Running && !command.IsRetained)
        {
            command.CompleteCommand();
        }

        executing = outer;
        // A failure raised during Execute was parked by Stop and runs only now, with no command of
        // this run left executing.
        if (executing is null && deferredFailure is { } failure)
        {
            deferredFailure = null;
            RunFailureCommand(failure);
        }
    }

    private void FailAfterException(Command command, Exception exception)
    {
        pendingException = exception;
        try
        {
            // Goes through the virtual Fail so that an override can undo its work.
            command.Fail();
        }
        catch (Exception undoFailure)
        {
            InjectionDiagnostics.Report(undoFailure, $"Failing {Describe(command.sequenceId)}");
        }

        // An override that throws or does not call the base leaves the command running, so it is
        // failed directly.
        if (command.State == CommandState.Running)
        {
            command.FailCommand();
        }

        // A command that released before it threw has completed, yet its exception still stops the sequence.
        if (command.State == CommandState.Completed)
        {
            Stop(new SequenceFailure(binding.SignalType, command.GetType(), command.sequenceId, exception));
        }

        pendingException = null;
    }

    /// <summary>Ends a sequence by failure: no later command starts, and the failure command runs once.</summary>
    private void Stop(SequenceFailure failure)
    {
        if (binding.IsSequence)
        {
            stopped = true;
        }

        // The flag covers the whole run: if three commands of a plain binding fail, only the first
        // failure starts the failure command.
        if (failureHandled || binding.FailureFactory is null || binder.IsRemoved)
        {
            return;
        }

        failureHandled = true;
        if (executing is not null)
        {
            deferredFailure = failure;
            return;
        }

        RunFailureCommand(failure);
    }

    private void RunFailureCommand(SequenceFailure failure)
    {
        // Checked again because the context may have been removed between the deferral and now.
        if (binder.IsRemoved)
        {
            return;
        }

        Command command;
        try
        {
            // Not attached to this run, so its own Release or Fail changes only its state and
            // cannot resume the sequence or start another failure command.
            command = binding.FailureFactory!();
            command.sequenceId = failure.Position;
            var injection = binder.ContextBinder;
            injection.InjectMembers(command, new PayloadSupply(binding.FailurePayloadMap(), payload, failure));
            command.injectionBinder = injection;
            command.commandBinder = binder;
            InjectionBinder.RunPostConstruct(command);
        }
        catch (Exception exception)
        {
            InjectionDiagnostics.Report(exception, $"Preparing failure command {TypeNames.Display(binding.FailureCommand!)} of {TypeNames.Display(binding.SignalType)}");
            return;
        }

        try
        {
            command.Execute();
        }
        catch (Exception exception)
        {
            InjectionDiagnostics.Report(exception, $"Executing failure command {TypeNames.Display(binding.FailureCommand!)} of {TypeNames.Display(binding.SignalType)}");
        }
    }

    private string Describe(int position) =>
        $"{TypeNames.Display(commandTypes[position])} (position {position} of {TypeNames.Display(binding.SignalType)} in {binder.ContextBinder.ContextName})";
}
