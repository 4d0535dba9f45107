using System.Globalization;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.matchSchedule.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.config;

/// <summary>
/// The league screen's context: the own club's current league. The screen's opening announces the league, so its
/// matches are loaded, and sets the headline with the league's step and bonus tier.
/// </summary>
public class LeagueContext : MenuContext
{
    public const string HEADLINE_KEY = "headline_screen_league_with_step";

    /// <summary>The screen's bound views, in binding order: (position, view, its binding).</summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(LeagueTableView), b => b.Bind<LeagueTableView>().To<LeagueMediator>().ToAbstraction<ILeagueView>()),
        // The schedule of the league's match slots.
        new(2, typeof(MatchListView), b => b.Bind<MatchListView>().To<MatchListMediator>()),
        // The rows' links to the clubs' business cards.
        new(3, typeof(ClubBusinessCardLinkView), b => b.Bind<ClubBusinessCardLinkView>().To<ClubBusinessCardLinkMediator>().ToAbstraction<IMenuLinkView>()),
    ];

    /// <summary>The screen's views whose mediators have not landed: (position, view, mediator, abstraction or empty).</summary>
    public static IReadOnlyList<(int Position, string View, string Mediator, string Abstraction)> PendingMediators { get; } =
    [
    ];

    public LeagueContext(IContextView contextView)
        : base(contextView)
    {
    }

    public LeagueContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    /// <summary>The headline of a league: its step, and its bonus tier's name in brackets when it has one.</summary>
    public static string Headline(LeagueVO league)
    {
        ArgumentNullException.ThrowIfNull(league);
        var bonus = string.IsNullOrEmpty(league.bonusTierName)
            ? string.Empty
            : string.Format(CultureInfo.CurrentCulture, "({0})", Localization.Get(league.bonusTierName));
        return Localization.Format(HEADLINE_KEY, league.step, bonus);
    }

    public override void Launch()
    {
        ((SceneObject)contextView).GetComponent<ContextDataReciever>()?.SetDataCallback(OnContextData);
        base.Launch();
    }

    // The league model is its own context data model: the screen works on the league the login loaded.
    protected override void BindMediators()
    {
        base.BindMediators();
        foreach (var row in Mediators)
        {
            row.Bind(mediationBinder);
        }
    }

    protected override void BindModels()
    {
        base.BindModels();
        var leagueModel = (IContextDataModel<LeagueVO>)injectionBinder.GetInstance<ILeagueModel>();
        injectionBinder.Bind<IContextDataModel<LeagueVO>>().ToValue(leagueModel);
    }

    private void OnContextData(object? data)
    {
        if (injectionBinder.GetInstance<ILeagueModel>().Current is not { } league)
        {
            return;
        }

        injectionBinder.GetInstance<LeagueUpdatedSignal>().Dispatch(league);
        injectionBinder.GetInstance<ScreenHeadlineChangedSignal>().Dispatch(Headline(league), false);
    }
}
