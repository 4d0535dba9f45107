using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// The loading bar of the start-up sequence, as a command finds it: only the login context binds the provider, so a
/// command run by any other context finds none and reports nothing.
/// </summary>
public static class LoginSequenceProgress
{
    public static ICommandSequenceProgressProvider? Find(Command command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var binder = command.injectionBinder;
        if (binder is null || binder.GetBinding<ICommandSequenceProgressProvider>(typeof(LoggedInSignal)) is null)
        {
            return null;
        }

        return binder.GetInstance<ICommandSequenceProgressProvider>(typeof(LoggedInSignal));
    }

    /// <summary>Tells the provider, where there is one, that the command begins now.</summary>
    public static void Start(Command command) => Find(command)?.Start(command);
}
