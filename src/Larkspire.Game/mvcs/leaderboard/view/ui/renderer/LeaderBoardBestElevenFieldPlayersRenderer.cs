/*
 * Writes an entry's bestElevenFieldPlayers into the label as LineupUtil.FormatLineupStrength
 * returns it, so the number format is decided there and not in this class.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.mvcs.lineup.util;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

/// <summary>The best eleven's strength per player.</summary>
public class LeaderBoardBestElevenFieldPlayersRenderer : LabelRenderer, IRenderer<LeaderBoardEntryVO>
{
    public LeaderBoardEntryVO Data
    {
        get => throw new NotImplementedException("A column renderer only writes its cell.");
        set
        {
            // A null entry leaves the label's earlier text in place.
            if (value is not null)
            {
                SetText(LineupUtil.FormatLineupStrength(value.bestElevenFieldPlayers));
            }
        }
    }
}
