using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.leagueStatistics;

/// <summary>The column of the club value at the season's start, in millions.</summary>
public class LeagueStatisticInitialClubValueRenderer : LabelRenderer, IRenderer<LeagueStatisticsVO?>
{
    public virtual LeagueStatisticsVO? Data
    {
        get => throw new NotImplementedException();
        set => SetText(value is null ? "" : FormatUtil.ToMillion(value.initialClubValue));
    }
}
