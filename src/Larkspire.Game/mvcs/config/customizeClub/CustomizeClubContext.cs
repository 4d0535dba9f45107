/*
 * Wires the club setup overlay and feeds it the request it was opened with. Launch registers
 * OnContextData with the receiver on the context view and then starts the context. When the data
 * arrives, the setup goes into the shared IClubSetupModel, InitClubSetupSignal announces it, and
 * the caller's completion callback is attached to ClubCustomizationFinishedSignal. The signals are
 * bound as singletons so that all users in this context share one instance.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.customizeClub.view;
using com.quorvane.larkspire.mvcs.customizeClub.vo;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.customizeClub;

/// <summary>
/// The context of the club setup overlay: the frame and its four steps. The overlay's request arrives as its
/// context data: its setup becomes the model's, starts the setup, and its completion callback hears the finish once.
/// </summary>
public class CustomizeClubContext : MenuContext
{
    public CustomizeClubContext(IContextView contextView)
        : base(contextView)
    {
    }

    public override void Launch()
    {
        var receiver = ((SceneObject)contextView).GetComponent<ContextDataReciever>();
        if (receiver is null)
        {
            GameLog.Error("The club customisation overlay has no context data receiver");
        }

        // The callback is registered before the base launch. Without a receiver the context still
        // launches, but no setup is delivered to it.
        receiver?.SetDataCallback(OnContextData);
        base.Launch();
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<CustomizeClubView>().To<CustomizeClubMediator>();
        // ToAbstraction ties the mediator to the generic step view, whose type argument is the
        // value the step edits: colours here, a string for both names, a bool for SetupDsgvoView.
        mediationBinder.Bind<SetupClubColorStepView>().To<SetupClubColorStepMediator>().ToAbstraction<AbstractCustomizeClubStepView<ClubSetupColorVO>>();
        mediationBinder.Bind<SetupClubNameStepView>().To<SetupClubNameStepMediator>().ToAbstraction<AbstractCustomizeClubStepView<string>>();
        mediationBinder.Bind<SetupPlayerNameStepView>().To<SetupPlayerNameStepMediator>().ToAbstraction<AbstractCustomizeClubStepView<string>>();
        mediationBinder.Bind<SetupDsgvoView>().To<SetupDsgvoMediator>().ToAbstraction<AbstractCustomizeClubStepView<bool>>();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        injectionBinder.Bind<InitClubSetupSignal>().To<InitClubSetupSignal>().ToSingleton();
        injectionBinder.Bind<AllStepsFinishedSignal>().To<AllStepsFinishedSignal>().ToSingleton();
        injectionBinder.Bind<ClubCustomizationFinishedSignal>().To<ClubCustomizationFinishedSignal>().ToSingleton();
    }

    private void OnContextData(object? data)
    {
        // Null data fails this test as well; nothing is then stored or dispatched.
        if (data is not ClubSetupOverlayParameter parameter)
        {
            GameLog.Error("The club customisation overlay was opened without its request");
            return;
        }

        // A request without a setup starts from an empty one.
        var setup = parameter.OverlayDataVO ?? new ClubSetupDataVO();
        // Stored before the dispatch, so a listener that reads the model finds the same object
        // that the signal carries.
        injectionBinder.GetInstance<IClubSetupModel>().Data = setup;
        injectionBinder.GetInstance<InitClubSetupSignal>().Dispatch(setup);
        if (parameter.ClubSetupCompleted is { } completed)
        {
            injectionBinder.GetInstance<ClubCustomizationFinishedSignal>().AddOnce(completed);
        }
    }
}
