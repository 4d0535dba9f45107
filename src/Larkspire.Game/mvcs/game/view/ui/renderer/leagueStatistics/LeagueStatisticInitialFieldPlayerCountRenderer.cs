using System.Globalization;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.leagueStatistics;

/// <summary>The column of the number of field players at the season's start.</summary>
public class LeagueStatisticInitialFieldPlayerCountRenderer : LabelRenderer, IRenderer<LeagueStatisticsVO?>
{
    public virtual LeagueStatisticsVO? Data
    {
        get => throw new NotImplementedException();
        set => SetText(value is null ? "" : value.initialFieldPlayerCount.ToString(CultureInfo.InvariantCulture));
    }
}
