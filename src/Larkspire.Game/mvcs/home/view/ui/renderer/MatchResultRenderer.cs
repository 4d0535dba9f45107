/*
 * Draws a match once each time Data is set and keeps no copy of it, so a score that changes later
 * needs Data set again. Render fills both sides through Side, then the score and the headline,
 * skipping a widget that does not exist. Score and HeadlineKey are static and read nothing but the
 * match they are given, so they work without a tile.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>The last match's sides, score and a headline by the kind of match. It only draws.</summary>
public class MatchResultRenderer : Behaviour, IRenderer<MatchVO?>
{
    public const string NotPlayed = "-:-";

    public UiLabel? homeName;
    public UiLabel? guestName;
    public UiLabel? result;
    public UiLabel? headline;
    public ClubLogoRenderer? homeLogo;
    public ClubLogoRenderer? guestLogo;

    public MatchVO? Data
    {
        get => throw new NotSupportedException("The match result tile does not give its data back");
        set => Render(value);
    }

    public static string Score(MatchVO match)
    {
        ArgumentNullException.ThrowIfNull(match);
        // Goals 2 and 1 give "2:1" once the match is finished; until then the goals are ignored,
        // even if they are set already.
        return match.isFinished
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1}", match.goalsHome, match.goalsGuest)
            : NotPlayed;
    }

    public static string HeadlineKey(MatchVO match)
    {
        ArgumentNullException.ThrowIfNull(match);
        // A tournament match without its tournament record gets the general tournament key, and a
        // record of any type but ChampionsCup gets the euro key. Match types not named here fall
        // to the plain key instead of throwing.
        return match.type switch
        {
            MatchType.tournament => match.tournament?.type switch
            {
                null => "headline_tile_lastmatch_tournament",
                TournamentType.ChampionsCup => "headline_tile_lastmatch_tournament_champion",
                _ => "headline_tile_lastmatch_tournament_euro",
            },
            MatchType.league => "headline_tile_lastmatch_league",
            MatchType.friendly => "headline_tile_lastmatch_friendly",
            _ => "headline_tile_lastmatch",
        };
    }

    private static void Side(UiLabel? name, ClubLogoRenderer? logo, ClubVO? club)
    {
        TileText.PlainUpper(name, club?.name);
        // Without a club the name is emptied, but the logo keeps the club it was last given.
        if (club is not null && EngineObject.Exists(logo))
        {
            logo.Data = club;
        }
    }

    private void Render(MatchVO? match)
    {
        // Null leaves the last drawn match in place.
        if (match is null)
        {
            return;
        }

        Side(homeName, homeLogo, match.clubHome);
        Side(guestName, guestLogo, match.clubGuest);
        if (EngineObject.Exists(result))
        {
            result.Text = Score(match);
        }

        if (EngineObject.Exists(headline))
        {
            headline.Text = Localization.Get(HeadlineKey(match), true) ?? string.Empty;
        }
    }
}
