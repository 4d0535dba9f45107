/*
 * Writes an entry's rank into the label, formatted for the current culture.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

/// <summary>The row's rank; empty without one.</summary>
public class LeaderBoardRankRenderer : LabelRenderer, IRenderer<LeaderBoardEntryVO>
{
    public LeaderBoardEntryVO Data
    {
        get => throw new NotImplementedException("A column renderer only writes its cell.");
        set
        {
            if (value is not null)
            {
                // A null rank clears the label, so the previous entry's rank does not stay; a null
                // entry changes nothing.
                SetText(value.rank?.ToString(CultureInfo.CurrentCulture) ?? "");
            }
        }
    }
}
