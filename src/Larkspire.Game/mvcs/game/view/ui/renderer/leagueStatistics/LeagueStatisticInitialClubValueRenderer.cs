using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.leagueStatistics;

/// <summary>The column of the club's value in millions; empty while the league's club statistics are not loaded.</summary>
public class LeagueStatisticInitialClubValueRenderer : LabelRenderer, IRenderer<LeagueStatisticsVO?>
{
    public virtual LeagueStatisticsVO? Data
    {
        get => throw new NotImplementedException();
        set => SetText(value is not { initialClubValue: > 0 } ? "" : FormatUtil.ToMillion(value.initialClubValue));
    }
}
