using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.command;

/// <summary>What both progress checks ask of a player.</summary>
internal static class FieldPlayerChecks
{
    /// <summary>Only the very record the club model holds as the own club counts.</summary>
    public static bool IsOwn(FieldPlayerVO player, IClubModel clubModel) =>
        player.club is not null && ReferenceEquals(player.club, clubModel.MyClub);

    /// <summary>The whole strength; a negative or broken strength counts as 0.</summary>
    public static uint WholeStrength(FieldPlayerVO player) =>
        player.strength > 0f && float.IsFinite(player.strength) ? (uint)Math.Floor(player.strength) : 0u;
}
