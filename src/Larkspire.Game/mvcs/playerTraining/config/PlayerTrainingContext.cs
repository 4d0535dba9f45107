/*
 * Wires the training screen to its logic through bindings. Mediators listen for the views, and a
 * dispatched slot signal runs the command bound to it, with the signal's values filling that
 * command's injected properties by type. Each Bind override calls its base first, so the general
 * menu bindings exist before these are added. Launch then asks for the training instances.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.playerTraining.controller;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squad.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.config;

/// <summary>
/// The training screen's context: the four slot actions and their commands live with the screen, and each opening
/// starts from the backend's current training instances.
/// </summary>
public class PlayerTrainingContext : MenuContext
{
    public PlayerTrainingContext(IContextView contextView)
        : base(contextView)
    {
    }

    public PlayerTrainingContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        base.Launch();
        // Dispatched only after base.Launch. BindSignals below adds no binding for this signal; it
        // is taken from the binder as it stands.
        injectionBinder.GetInstance<LoadFieldPlayerTrainingInstancesSignal>().Dispatch();
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<TrainingSlotsView>().To<TrainingSlotsMediator>();
        mediationBinder.Bind<FieldPlayerListView>().To<SquadListMediator>().ToAbstraction<ListView<FieldPlayerVO>>();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        // Singletons, because a dispatcher and the command binding must share one signal object; a
        // dispatch on a second object would not reach the command.
        injectionBinder.Bind<AddFieldPlayerToSlotSignal>().To<AddFieldPlayerToSlotSignal>().ToSingleton();
        injectionBinder.Bind<StartTrainingSignal>().To<StartTrainingSignal>().ToSingleton();
        injectionBinder.Bind<FinishTrainingInstanceSignal>().To<FinishTrainingInstanceSignal>().ToSingleton();
        injectionBinder.Bind<BuyFourthTrainingSlotSignal>().To<BuyFourthTrainingSlotSignal>().ToSingleton();
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        commandBinder.Bind<AddFieldPlayerToSlotSignal>().To<AddFieldPlayerToTrainingSlotCommand>();
        commandBinder.Bind<StartTrainingSignal>().To<StartTrainingCommand>();
        // The signal's int arrives as the command's usePremium.
        commandBinder.Bind<FinishTrainingInstanceSignal>().To<FinishFieldPlayerTrainingInstanceCommand>();
        commandBinder.Bind<BuyFourthTrainingSlotSignal>().To<BuyFourthTrainingSlotCommand>();
    }
}
