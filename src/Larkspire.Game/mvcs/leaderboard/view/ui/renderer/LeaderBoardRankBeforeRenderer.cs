using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

/// <summary>
/// The rank this row had at an earlier showing: the stored rank is renewed at most every few hours, so the
/// label shows where the club stood then rather than a moment ago.
/// </summary>
public class LeaderBoardRankBeforeRenderer : LabelRenderer, IRenderer<LeaderBoardEntryVO>
{
    public const int ONE_HOUR = 3600;

    public int hourlyUpdateInterval = 3;

    public LeaderBoardEntryVO Data
    {
        get => throw new NotImplementedException("A column renderer only writes its cell.");
        set
        {
            if (value?.rank is not { } rank)
            {
                return;
            }

            var now = GameTimer.Now / 1000;
            var prefix = value.leaderBoard?.id?.ToString() + value.userId;
            var store = LocalPreferences.Store;
            var stored = store.GetInt(prefix + "rankBefore", 0);
            var lastUpdate = store.GetInt(prefix + "rankBeforeUpdate", 0);
            if (now - lastUpdate >= (long)hourlyUpdateInterval * ONE_HOUR)
            {
                store.SetInt(prefix + "rankBefore", (int)rank);
                store.SetInt(prefix + "rankBeforeUpdate", (int)now);
            }

            if (label is { } target)
            {
                target.Enabled = stored > 0;
            }

            SetText(stored.ToString(CultureInfo.CurrentCulture));
        }
    }
}
