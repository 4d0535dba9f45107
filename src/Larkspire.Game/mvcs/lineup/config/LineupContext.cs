/*
 * Wires the lineup screen together by connecting views to mediators and signals to the commands
 * that carry them out. A view's mediator or Launch dispatches a signal, the command binder runs
 * the mapped command, and that command works on the injected models and services. The Bind methods
 * only register these links, while Launch is what starts work, so the bindings must be in place
 * before it runs. The preset model and the signals bound here are singletons, shared by whatever
 * this context injects.
 */
using Assets.Scripts.mvcs.lineupPresets.model.view;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.mvcs.lineupPresets.controller;
using com.quorvane.larkspire.mvcs.lineupPresets.model.api;
using com.quorvane.larkspire.mvcs.lineupPresets.model.config;
using com.quorvane.larkspire.mvcs.lineupPresets.model.impl;
using com.quorvane.larkspire.mvcs.tactic.controller;
using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>
/// The lineup screen's context: the editing signals and their commands, the presets, and the screen's views. Each
/// opening loads the tactic settings of the next match and fills the presets again.
/// </summary>
public class LineupContext : MenuContext
{
    /// <summary>The screen's bound views, in binding order: (position, view, its binding).</summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(FieldPlayerListView), b => b.Bind<FieldPlayerListView>().To<FieldPlayerListMediator>().ToAbstraction<ListView<FieldPlayerVO>>()),
        new(2, typeof(LineupSlotsView), b => b.Bind<LineupSlotsView>().To<LineupSlotsMediator>()),
        new(3, typeof(LineupRemoveView), b => b.Bind<LineupRemoveView>().To<LineupRemoveMediator>()),
        new(4, typeof(TacticOptionListView), b => b.Bind<TacticOptionListView>().To<TacticOptionListMediator>()),
        new(5, typeof(FormationListView), b => b.Bind<FormationListView>().To<FormationListMediator>()),
        new(6, typeof(TacticOptionIndicatorView), b => b.Bind<TacticOptionIndicatorView>().To<TacticOptionIndicatorMediator>()),
        new(7, typeof(TeamSkillListView), b => b.Bind<TeamSkillListView>().To<TeamSkillListMediator>()),
        new(8, typeof(BenchView), b => b.Bind<BenchView>().To<BenchMediator>()),
        new(9, typeof(RoleView), b => b.Bind<RoleView>().To<RoleMediator>()),
        new(10, typeof(LineupPresetView), b => b.Bind<LineupPresetView>().To<LineupPresetMediator>()),
    ];

    /// <summary>The screen's views whose classes have not landed: (position, view, mediator, abstraction or empty).</summary>
    public static IReadOnlyList<(int Position, string View, string Mediator, string Abstraction)> PendingMediators { get; } = [];

    public LineupContext(IContextView contextView)
        : base(contextView)
    {
    }

    /// <summary>
    /// Passes explicit startup flags to the base context; LineupBootstrap uses the constructor
    /// without them. The bindings are the same either way.
    /// </summary>
    public LineupContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        // Both signals go out before the inherited launch, so their commands have been started by
        // then, though not necessarily finished, since a command can retain itself while it waits
        // for a reply.
        injectionBinder.GetInstance<LoadTacticSettingsInstanceSignal>().Dispatch();
        injectionBinder.GetInstance<InitializeLineupPresetSignal>().Dispatch();
        base.Launch();
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        // Rows are bound in list order and the position number is not read here, so changing the
        // order means moving the row itself. The table is static, which works because each row
        // receives this context's binder as an argument. Only the first row also names an
        // abstraction, ListView of FieldPlayerVO.
        foreach (var row in Mediators)
        {
            row.Bind(mediationBinder);
        }
    }

    protected override void BindModels()
    {
        base.BindModels();
        // The save, load and initialize commands and the preset mediator have to see the same
        // presets, hence one instance. It belongs to this context, so a new context starts with a
        // new model that Launch has to fill.
        injectionBinder.Bind<ILineupPresetModel>().To<LineupPresetModel>().ToSingleton();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        // Each signal is a singleton so that the sender and the command mapping use the same
        // object; a dispatch on a second instance would not reach listeners added to the first.
        injectionBinder.Bind<RemoveAllFieldplayersFromLineupSignal>().To<RemoveAllFieldplayersFromLineupSignal>().ToSingleton();
        injectionBinder.Bind<ChangeFormationSignal>().To<ChangeFormationSignal>().ToSingleton();
        injectionBinder.Bind<SetTacticSettingOptionSignal>().To<SetTacticSettingOptionSignal>().ToSingleton();
        injectionBinder.Bind<AddPlayerToBenchSignal>().To<AddPlayerToBenchSignal>().ToSingleton();
        injectionBinder.Bind<LoadTacticSettingsInstanceSignal>().To<LoadTacticSettingsInstanceSignal>().ToSingleton();
        injectionBinder.Bind<SaveLineupPresetSignal>().To<SaveLineupPresetSignal>().ToSingleton();
        injectionBinder.Bind<LoadLineupPresetSignal>().To<LoadLineupPresetSignal>().ToSingleton();
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        // The signal's values fill the command's injected properties by type. The slot and bench
        // signals both carry a player and an int, so swapping their commands would still compile,
        // but index 3 would then mean bench place 3 instead of slot 3.
        commandBinder.Bind<AddPlayerToSlotSignal>().To<AddFieldPlayerToSlotCommand>();
        commandBinder.Bind<RemovePlayerFromSlotSignal>().To<RomveFieldPlayerFromSlotCommand>();
        commandBinder.Bind<ChangeFormationSignal>().To<ChangeFormationCommand>();
        commandBinder.Bind<RemoveAllFieldplayersFromLineupSignal>().To<RemoveAllFieldPlayersFromLineupCommand>();
        commandBinder.Bind<SetTacticSettingOptionSignal>().To<SetTacticOptionCommand>();
        commandBinder.Bind<AddPlayerToBenchSignal>().To<AddFieldPlayerToBenchCommand>();
        // The order counts here: the settings command comes first, and the instance command waits
        // until it has finished, even if it retains itself.
        commandBinder.Bind<LoadTacticSettingsInstanceSignal>().To<LoadTacticSettingsCommand>().To<LoadTacticSettingInstanceCommand>().InSequence();
        commandBinder.Bind<InitializeLineupPresetSignal>().To<InitializeLineupPresetCommand>();
        commandBinder.Bind<SaveLineupPresetSignal>().To<SaveLineupPresetCommand>();
        commandBinder.Bind<LoadLineupPresetSignal>().To<LoadLineupPresetCommand>();
    }
}
