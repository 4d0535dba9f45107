/*
 * Passes one entry on to a list of season renderers, each of which picks its own number from the
 * same history.
 */
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

/// <summary>Hands the entry, in order, to each of its season renderers.</summary>
public class LeaderBoardRankingPointsHistoryRenderer : Behaviour, IRenderer<LeaderBoardEntryVO>
{
    /// <summary>
    /// Nothing in this class fills the list; while it is empty, setting Data only stores the entry.
    /// </summary>
    public List<AbstractLeaderBoardRankingPointsHistoryRenderer> childRenderer = [];

    private LeaderBoardEntryVO? entry;

    public LeaderBoardEntryVO Data
    {
        get => entry!;
        set
        {
            if (value is null)
            {
                return;
            }

            entry = value;
            foreach (var renderer in childRenderer)
            {
                renderer.Data = value;
            }
        }
    }
}
