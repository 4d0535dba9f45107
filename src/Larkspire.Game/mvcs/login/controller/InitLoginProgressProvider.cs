using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.controller;

/// <summary>The first member of the start-up sequence: hands the loading bar's provider the sequence's command types.</summary>
public class InitLoginProgressProvider : Command
{
    public override void Execute()
    {
        var provider = (CommandSequenceProgressProvider)injectionBinder.GetInstance<ICommandSequenceProgressProvider>(typeof(LoggedInSignal));
        provider.SetCommandSequence(GetSequence());
    }

    /// <summary>The command types bound to the start-up signal, in order; none without a binding.</summary>
    public object[]? GetSequence() => commandBinder.GetBinding<LoggedInSignal>()?.Value.Cast<object>().ToArray();
}
