using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>Hands the start-up's progress to the loading message line and bar.</summary>
public class LoadingMessageMediator : Mediator
{
    [Inject]
    public LoadingMessageView view { get; set; } = null!;

    [Inject(typeof(LoggedInSignal))]
    public ICommandSequenceProgressProvider ProgressProvider { get; set; } = null!;

    public override void OnRegister() => view.SetProgressProvider(ProgressProvider);
}
