/*
 * Keeps the current club setup in memory and copies a setup onto a club. SetupClub works only on
 * its two arguments; it neither reads nor changes Data or IsInProgress.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.login.model.vo;

namespace com.quorvane.larkspire.mvcs.config.customizeClub.model.impl;

public class ClubSetupModel : IClubSetupModel
{
    public ClubSetupDataVO? Data { get; set; }

    public bool IsInProgress { get; set; }

    /// <summary>Nothing is sent and nothing is signalled: the backend learns of the setup when the club is registered.</summary>
    public void SetupClub(ClubSetupDataVO setup, ClubVO club)
    {
        ArgumentNullException.ThrowIfNull(setup);
        ArgumentNullException.ThrowIfNull(club);
        // A setup without a club name gives an empty name, not null.
        club.name = setup.clubName ?? "";
        // Without a player the manager's name is skipped, and the club's own fields are still set.
        if (club.player is { } manager)
        {
            manager.displayName = setup.playerName;
        }

        club.primaryLogoColor = setup.primaryLogoColor;
        club.secondaryLogoColor = setup.secondaryLogoColor;
        club.jerseyName = setup.jersey;
        club.isMockClub = true;
        club.logoName = setup.clubLogo;
    }
}
