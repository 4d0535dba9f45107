/*
 * Pairs the tournament screen's views with their mediators on top of what the menu context already
 * binds. The pairs sit in a static table of rows, each with a position, a view type and a function
 * that makes the binding. BindMediators walks that table and hands each function this context's
 * own binder, so one table serves any number of contexts.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.tournament.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tournament.config;

/// <summary>The tournament screen's context: its pages' mediators and the clubs' card links. It binds no signals or commands.</summary>
public class TournamentContext : MenuContext
{
    /// <summary>The screen's bound views, in binding order: (position, view, its binding).</summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(GroupRankingListView), b => b.Bind<GroupRankingListView>().To<GroupRankingListMediator>()),
        new(2, typeof(GroupMatchesListView), b => b.Bind<GroupMatchesListView>().To<GroupMatchesListMediator>()),
        new(3, typeof(KoMatchesView), b => b.Bind<KoMatchesView>().To<KoMatchesMediator>()),
        new(4, typeof(TournamentPrizeView), b => b.Bind<TournamentPrizeView>().To<TournamentPrizeMediator>()),
        new(5, typeof(ClubBusinessCardLinkView), b => b.Bind<ClubBusinessCardLinkView>().To<ClubBusinessCardLinkMediator>().ToAbstraction<IMenuLinkView>()),
    ];

    public TournamentContext(IContextView contextView)
        : base(contextView)
    {
    }

    public TournamentContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        // The inherited bindings are made first and the screen's rows follow in table order.
        base.BindMediators();
        foreach (var row in Mediators)
        {
            // A row binds nothing until this call; reading the Mediators table alone has no effect
            // on a binder.
            row.Bind(mediationBinder);
        }
    }
}
