/*
 * Dispatches CheckFieldPlayerLevelUpSignal once for each player found under the own club's id. It
 * compares and stores nothing itself; that is left to the checks, which handle one player at a
 * time.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.command;

/// <summary>Asks the level-up checks about every own player, in the player model's order.</summary>
public class CheckMyFieldPlayersLevelUpCommand : Command
{
    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    [Inject]
    public CheckFieldPlayerLevelUpSignal CheckFieldPlayerLevelUpSignal { get; set; } = null!;

    public override void Execute()
    {
        // Without an own club the lookup still runs, with a null id.
        foreach (var player in FieldPlayerModel.GetByClubId(ClubModel.MyClub?.id))
        {
            CheckFieldPlayerLevelUpSignal.Dispatch(player);
        }
    }
}
