using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.command;
using com.quorvane.larkspire.mvcs.fieldPlayer.config;
using com.quorvane.larkspire.mvcs.managerSkills.controller;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.levelup.config;

/// <summary>
/// Runs the progress checks while it exists: the manager and every own player once when it starts, then the manager
/// at each update of the account and each player that changes, joins or is asked about.
/// </summary>
public class LevelUpContext : MenuContext
{
    public LevelUpContext(IContextView contextView)
        : base(contextView)
    {
    }

    public override void Launch()
    {
        base.Launch();
        injectionBinder.GetInstance<InitContextSignal>().Dispatch();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        injectionBinder.Bind<InitContextSignal>().To<InitContextSignal>().ToSingleton();
        injectionBinder.Bind<CheckFieldPlayerLevelUpSignal>().To<CheckFieldPlayerLevelUpSignal>().ToSingleton();
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        commandBinder.Bind<InitContextSignal>()
            .To<CheckMyFieldPlayersLevelUpCommand>().To<CheckManagerLevelUpCommand>();
        commandBinder.Bind<CheckFieldPlayerLevelUpSignal>().InSequence()
            .To<CheckFieldPlayerLevelUpCommand>().To<CheckFieldPlayerStarStatusCommand>();
        commandBinder.Bind<FieldPlayerUpdatedSignal>().InSequence()
            .To<CheckFieldPlayerLevelUpCommand>().To<CheckFieldPlayerStarStatusCommand>();
        commandBinder.Bind<FieldPlayerJoinedSignal>().InSequence()
            .To<CheckFieldPlayerLevelUpCommand>().To<CheckFieldPlayerStarStatusCommand>();
        commandBinder.Bind<PlayerUpdatedSignal>().To<CheckManagerLevelUpCommand>();
    }
}
