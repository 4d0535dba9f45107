/*
 * Turns a leaderboard entry into a club that a ClubLogoRenderer among the children can draw.
 * Setting Data has Fill copy the entry into the one club instance this renderer keeps, adds the
 * pressure time, and hands that instance to the child renderer.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

/// <summary>The row's club logo, drawn from a display-only club reused for every row.</summary>
public class LeaderBoardClubLogoRenderer : Behaviour, IRenderer<LeaderBoardEntryVO>
{
    private readonly ClubVO club = new();
    private ClubLogoRenderer? logoRenderer;

    public LeaderBoardEntryVO Data
    {
        get => throw new NotImplementedException("A column renderer only writes its cell.");
        set
        {
            if (value is null)
            {
                return;
            }

            Fill(club, value);
            // Set here because Fill does not copy it; after Fill alone, a club keeps the value it
            // had before.
            club.clubUnderPressureUntil = value.clubUnderPressureUntil;
            // Inactive children are searched too. The renderer is kept once found; until then each
            // new entry searches again.
            if ((logoRenderer ??= GetComponentInChildren<ClubLogoRenderer>(true)) is { } renderer)
            {
                renderer.Data = club;
            }
        }
    }

    /// <summary>The display club of an entry: its name, logo and colours, its manager, the champion's star.</summary>
    public static void Fill(ClubVO club, LeaderBoardEntryVO entry)
    {
        ArgumentNullException.ThrowIfNull(club);
        ArgumentNullException.ThrowIfNull(entry);
        club.name = entry.clubName ?? "";
        club.id = entry.clubId;
        // A new PlayerVO replaces the old one, so no other manager data carries over from the
        // previous entry.
        club.player = new PlayerVO { id = ObjectId.FromString(entry.userId) };
        club.logoName = entry.clubLogo;
        club.primaryLogoColor = entry.primaryLogoColor;
        club.secondaryLogoColor = entry.secondaryLogoColor;
        club.isChampion = entry.isChampion;
        club.updateTimeStamp = GameTimer.Now;
    }
}
