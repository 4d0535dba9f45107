namespace Larkspire.Injection;

/// <summary>
/// One dispatch of one command binding, with the payload captured at the dispatch. A sequence advances in a loop,
/// never by recursion: a command that completes inside its own Execute lets the next one start after Execute returns.
/// </summary>
internal sealed class CommandRun(SignalCommandBinder binder, CommandBinding binding, object?[] payload)
{
    private readonly Func<Command>[] factories = binding.Factories;
    private readonly Type[] commandTypes = binding.Value;
    private Command? executing;
    private Command? waitingOn;
    private int next;
    private bool failureHandled;
    private Exception? pendingException;

    public void Start()
    {
        if (binding.IsSequence)
        {
            Advance();
            return;
        }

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
        if (!binding.IsSequence || command == executing || command != waitingOn)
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

        RunFailureCommand(new SequenceFailure(binding.SignalType, command.GetType(), command.sequenceId, null));
    }

    private void Advance()
    {
        while (next < factories.Length)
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

            next++;
            Execute(command);
            if (command.State != CommandState.Completed)
            {
                waitingOn = command.State == CommandState.Running ? command : null;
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
            injection.InjectMembers(command, new PayloadSupply(binding.Signal.PayloadTypes, payload, null));
            command.injectionBinder = injection;
            command.commandBinder = binder;
            InjectionBinder.RunPostConstruct(command);
            return command;
        }
        catch (Exception exception)
        {
            InjectionDiagnostics.Report(exception, $"Preparing {Describe(position)}");
            if (command is null)
            {
                RunFailureCommand(new SequenceFailure(binding.SignalType, commandTypes[position], position, exception));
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

        executing = null;
    }

    private void FailAfterException(Command command, Exception exception)
    {
        pendingException = exception;
        try
        {
            command.Fail();
        }
        catch (Exception undoFailure)
        {
            InjectionDiagnostics.Report(undoFailure, $"Failing {Describe(command.sequenceId)}");
        }

        if (command.State == CommandState.Running)
        {
            command.FailCommand();
        }

        pendingException = null;
    }

    private void RunFailureCommand(SequenceFailure failure)
    {
        if (failureHandled || binding.FailureFactory is null || binder.IsRemoved)
        {
            return;
        }

        failureHandled = true;
        failure = failure with { Exception = failure.Exception ?? pendingException };
        Command command;
        try
        {
            command = binding.FailureFactory();
            command.sequenceId = failure.Position;
            var injection = binder.ContextBinder;
            injection.InjectMembers(command, new PayloadSupply(binding.Signal.PayloadTypes, payload, failure));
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
