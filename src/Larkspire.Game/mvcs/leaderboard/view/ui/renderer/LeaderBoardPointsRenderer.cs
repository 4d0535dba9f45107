/*
 * Writes an entry's total into the label, formatted for the current culture; a null entry leaves
 * the earlier text.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

/// <summary>The board's score.</summary>
public class LeaderBoardPointsRenderer : LabelRenderer, IRenderer<LeaderBoardEntryVO>
{
    public LeaderBoardEntryVO Data
    {
        // Reading throws, so code that handles this renderer through IRenderer must only set Data.
        get => throw new NotImplementedException("A column renderer only writes its cell.");
        set
        {
            if (value is not null)
            {
                SetText(value.total.ToString(CultureInfo.CurrentCulture));
            }
        }
    }
}
