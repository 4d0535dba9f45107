/*
 * Writes one number from an entry's points history into a label: setting Data passes the history
 * and the subclass's index to Text, which picks and formats the value.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

/// <summary>One season of the ranking points history; a missing or unreadable season shows "0".</summary>
public abstract class AbstractLeaderBoardRankingPointsHistoryRenderer : LabelRenderer, IRenderer<LeaderBoardEntryVO>
{
    public abstract int RankPointHistoryIndex { get; }

    public LeaderBoardEntryVO Data
    {
        get => throw new NotImplementedException("A column renderer only writes its cell.");
        set
        {
            if (value is not null)
            {
                SetText(Text(value.rankPointsHistory, RankPointHistoryIndex));
            }
        }
    }

    /// <summary>
    /// The index must not be negative. With the history [120, -1], index 0 gives "120", while index
    /// 1 (a negative value) and index 2 (past the end) both give "0".
    /// </summary>
    public static string Text(long[]? history, int index) =>
        history is not null && index < history.Length && history[index] >= 0 ? history[index].ToString(CultureInfo.CurrentCulture) : "0";
}
