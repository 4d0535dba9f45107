using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui;
using com.quorvane.larkspire.mvcs.transfer.model.api;

namespace com.quorvane.larkspire.util;

public static class TransferScoutingUtil
{
    /// <summary>
    /// Shows the stats scouted so far, numbered from 1: every stat up to the level reached, except that level's
    /// own stat while it is still being scouted. Without scouting, only the own players' stats are shown.
    /// </summary>
    public static void SetUnlockables(
        ITransferScoutingModel? transferScoutingModel, ObjectId? fieldPlayerId, List<UIFieldPlayerUnlockableStat>? unlockables, bool isMyFieldPlayer)
    {
        if (unlockables is null)
        {
            return;
        }

        var scouting = transferScoutingModel is not null
            && transferScoutingModel.TryGetTransferScoutingVoByFieldPlayerId(fieldPlayerId, out var vo)
                ? vo
                : null;
        var now = GameTimer.Now;
        for (var i = 1; i <= unlockables.Count; i++)
        {
            var shown = scouting is null
                ? isMyFieldPlayer
                : i <= scouting.level && !(i == scouting.level && now < scouting.endTimestamp);
            Show(unlockables[i - 1], shown);
        }
    }

    private static void Show(UIFieldPlayerUnlockableStat? stat, bool shown)
    {
        stat?.visibleElementContainer?.SetActive(shown);
        stat?.hiddenElementContainer?.SetActive(!shown);
    }
}
