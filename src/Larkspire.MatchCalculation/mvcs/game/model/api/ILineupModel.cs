/*
 * Declares lookup and editing of lineups by club. The boolean edits answer whether the lineup
 * itself changed, so a caller can tell a refused or empty edit from a real one.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.game.model.api;

/// <summary>The lineups of every club seen, by club, and every edit of them.</summary>
public interface ILineupModel : IModel<LineupVO>
{
    LineupVO? GetLineupByClub(ClubVO? club);

    void SetLineupByClub(LineupVO lineupVo, ClubVO club);

    bool AddFieldPlayerToSlot(FieldPlayerVO fieldPlayer, int slotIndex);

    bool AddFieldPlayerToBench(FieldPlayerVO fieldPlayer, int benchSlotTo);

    bool RemoveFieldPlayerFromSlot(FieldPlayerVO? fieldPlayer);

    bool RemoveFieldPlayerFromBench(FieldPlayerVO? fieldPlayer);

    /// <summary>
    /// Looks at the slots only: a player on the bench yields none, just like one outside the
    /// lineup.
    /// </summary>
    FieldPlayerPosition GetPositionByPlayer(FieldPlayerVO? fieldPlayer);

    bool ChangeFormation(LineupVO lineup, FormationVO formation, bool sendUpdatedSignal);

    bool RemoveAllFieldPlayers(ClubVO? club);

    void FillLineupWithAnonymousFieldplayers(LineupVO lineup);
}
