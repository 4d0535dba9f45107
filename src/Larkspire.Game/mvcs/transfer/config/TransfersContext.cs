/*
 * Wires up the transfers screen and decides which players it lists. Static tables hold the
 * bindings, and the Bind overrides add them after the base class's own. Launch asks for the
 * scouting records and then registers OnContextData, which chooses by the type of the data. A list
 * of players and a club's squad both go out through CustomFieldPlayerListRecievedSignal, while
 * null stands for the market, reloaded through LoadTransfersSignal unless the held list is still
 * fresh.
 */
using System.Globalization;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>
/// The transfers screen: the realm's market when opened without data, a given list of players, or one club's
/// squad. Its binding tables below are the only place its bindings are read.
/// </summary>
public class TransfersContext : MenuContext
{
    public const string ForeignSquadHeadlineKey = "headline_foreign_squad_template";

    /// <summary>How old, in game-clock milliseconds, a held market list may be before the screen reloads it.</summary>
    public const long MarketMaxAge = 300;

    /// <summary>
    /// ToAbstraction names the type under which a mediator receives its view. Both link views are
    /// handed over as IMenuLinkView, and the player list as its generic base, so a mediator that
    /// asks for another type would not match its row.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(FieldPlayerListView), b => b.Bind<FieldPlayerListView>().To<TransferListMediator>().ToAbstraction<ListView<FieldPlayerVO>>()),
        new(2, typeof(FieldPlayerProfileView), b => b.Bind<FieldPlayerProfileView>().To<TransferFieldPlayerDetailMediator>()),
        new(3, typeof(ClubBusinessCardLinkView), b => b.Bind<ClubBusinessCardLinkView>().To<ClubBusinessCardLinkMediator>().ToAbstraction<IMenuLinkView>()),
        // The links to the transfer overview, the player search and the relationships.
        new(4, typeof(MenuLinkView), b => b.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>()),
    ];

    /// <summary>
    /// CustomFieldPlayerListRecievedSignal has no command below: OnContextData and ShowSquad
    /// dispatch it directly to whoever listens.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        Signal<CustomFieldPlayerListRecievedSignal>(1),
        Signal<LoadDirectNegotiationCountForClubSignal>(2),
        Signal<UpdateDirectTransferCountForClubInititorAndOwnerSignal>(3),
        Signal<ScoutedTransferFieldPlayerUpdatedSignal>(4),
        Signal<FinishScoutTransferFieldPlayerSignal>(5),
    ];

    /// <summary>
    /// LoadTransferTrackingCommand is also bound in FieldPlayerDetailContext to the same signal, so
    /// a change to it affects both screens.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(LoadMyNegotiationsSignal), b => b.Bind<LoadMyNegotiationsSignal>().To<GetMyNegotiationsCommand>()),
        new(2, typeof(LoadDirectNegotiationCountForClubSignal), b => b.Bind<LoadDirectNegotiationCountForClubSignal>().To<LoadTransferTrackingCommand>()),
        new(3, typeof(ScoutTransferFieldPlayerSignal), b => b.Bind<ScoutTransferFieldPlayerSignal>().To<ScoutTransferFieldPlayerCommand>()),
        new(4, typeof(LoadScoutedTransferFieldPlayersSignal), b => b.Bind<LoadScoutedTransferFieldPlayersSignal>().To<LoadScoutedTransferFieldPlayersCommand>()),
        new(5, typeof(FinishScoutTransferFieldPlayerSignal), b => b.Bind<FinishScoutTransferFieldPlayerSignal>().To<FinishScoutTransferFieldPlayerCommand>()),
    ];

    public TransfersContext(IContextView contextView)
        : base(contextView)
    {
    }

    public TransfersContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    /// <summary>Whether a held market list is fresh enough to show without a reload; both sides in single precision, as the model keeps the stamp.</summary>
    public static bool IsMarketFresh(ITransferModel transfers, long now) =>
        transfers.Transfers.Count > 0 && transfers.UpdatedTimeStamp is { } stamp && stamp >= (float)(now - MarketMaxAge);

    public override void Launch()
    {
        base.Launch();
        // Requested on each launch, whichever list the screen is going to show.
        injectionBinder.GetInstance<LoadScoutedTransferFieldPlayersSignal>().Dispatch();
        ((SceneObject)contextView).GetComponent<ContextDataReciever>()?.SetDataCallback(OnContextData);
    }

    protected override void BindMediators()
    {
        // The base mediators stay bound here, unlike in FieldPlayerDetailContext, which leaves
        // them out.
        base.BindMediators();
        foreach (var row in Mediators)
        {
            row.Bind(mediationBinder);
        }
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        foreach (var row in Signals)
        {
            row.Bind(injectionBinder);
        }
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        foreach (var row in Commands)
        {
            row.Bind(commandBinder);
        }
    }

    private void OnContextData(object? data)
    {
        // There is no default case: data of any other type is ignored, and neither a list nor a
        // reload is sent.
        switch (data)
        {
            case List<FieldPlayerVO> players:
                // The opener's own list object is passed on, not a copy, so a listener that sorts
                // or trims it changes the opener's list too.
                injectionBinder.GetInstance<CustomFieldPlayerListRecievedSignal>().Dispatch(players);
                break;
            case ClubVO club:
                ShowSquad(club);
                break;
            case null:
                // With a MarketMaxAge of 300 and a clock at 10000, a stamp of 9700 is still fresh
                // and 9699 is not. An empty list or a missing stamp also leads to a reload.
                if (!IsMarketFresh(injectionBinder.GetInstance<ITransferModel>(), GameTimer.Now))
                {
                    injectionBinder.GetInstance<LoadTransfersSignal>().Dispatch();
                }

                break;
        }
    }

    private void ShowSquad(ClubVO club)
    {
        // The squad may be missing; the headline still names the club, and the null is dealt with
        // in the dispatch at the end.
        var squad = injectionBinder.GetInstance<ISquadModel>().GetById(club.id);
        // The headline is optional: without the component only the list is sent.
        if (((SceneObject)contextView).GetComponent<HeadlineChangeNotifier>() is { } headline)
        {
            // The text is a format template whose {0} takes the club's name: "Squad of {0}" and
            // "Blue Town" give "SQUAD OF BLUE TOWN". If the text is missing, the key itself is
            // shown in capitals, without the club, as it has no placeholder.
            var template = Localization.Get(ForeignSquadHeadlineKey) ?? ForeignSquadHeadlineKey;
            headline.headlineOverride = string.Format(CultureInfo.CurrentCulture, template, club.name).ToUpper(CultureInfo.CurrentCulture);
            // The override is already finished text and not a key, so localizing is turned off.
            // Both fields are set before OnNotify, which tells the headline to take them up.
            headline.localize = false;
            headline.OnNotify();
        }

        // The spread builds a new list, so a listener can reorder it without touching the squad
        // held by the model. No squad, or one without players, gives an empty list and not
        // silence, so listeners still hear that this is not the market.
        injectionBinder.GetInstance<CustomFieldPlayerListRecievedSignal>().Dispatch(squad?.fieldPlayers is { } players ? [.. players] : []);
    }

    /// <summary>
    /// As a singleton, the signal that OnContextData fetches and dispatches is the one listeners
    /// have subscribed to. The position is only stored in the row; the order of the list decides
    /// the order of binding.
    /// </summary>
    private static GameBindingRow<IInjectionBinder> Signal<TSignal>(int position)
        where TSignal : BaseSignal, new() => new(position, typeof(TSignal), b => b.Bind<TSignal>().ToSingleton());
}
