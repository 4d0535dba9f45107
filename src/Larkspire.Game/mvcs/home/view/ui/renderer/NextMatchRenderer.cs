/*
 * Combines two values that may arrive in either order, the own club and the match, into one tile.
 * Each setter stores its value and calls Redraw, which fills in location and opponent only when
 * both are there, and otherwise blanks them and, without a match, switches to the season-over
 * text. The countdown is separate: UpdateCountdown has to be called with the current time for the
 * delay text and the spinner's loading state to change. ShowMatchInformation decides which of the
 * two sets of widgets is on.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>
/// The own club's next match: where it is played, the opponent and the time left until the screens before kick-off
/// begin, then a spinner. Without a match it says the season is over.
/// </summary>
public class NextMatchRenderer : Behaviour
{
    public const string HomeKey = "property_match_location_home";
    public const string GuestKey = "property_match_location_guest";
    public const string SeasonFinishedKey = "label_tile_nextmatch_season_finished";
    public const string LeagueHeadlineKey = "headline_tile_nextmatch_league";
    public const string ChampionsCupHeadlineKey = "headline_tile_nextmatch_tournament_champion";
    public const string EuroCupHeadlineKey = "headline_tile_nextmatch_tournament_euro";

    public UiLabel? match;
    public UiLabel? opponentName;
    public UiLabel? delay;
    public UiLabel? location;
    public UiLabel? headline;
    public UiSprite? vsSprite;
    public ClubLogoRenderer? guestLogo;
    public SpinnerFeature? spinner;
    public UIExtendedLocalize? seasonEndedLocalize;

    private ClubVO? _myClub;
    private MatchVO? _match;

    public MatchVO? Match
    {
        get => _match;
        set
        {
            // Has to come before Redraw: with both values set, Redraw does not switch the widgets
            // on itself, so after a null match they would stay hidden. For a null match Redraw
            // hides them again at once.
            ShowMatchInformation(true);
            _match = value;
            Redraw();
        }
    }

    public ClubVO? MyClub
    {
        get => _myClub;
        set
        {
            _myClub = value;
            Redraw();
        }
    }

    /// <summary>Time left until the screens before kick-off begin; 0 or less once they have.</summary>
    public static long Remaining(MatchVO match, long now)
    {
        ArgumentNullException.ThrowIfNull(match);
        // The start time, the span before the match and now must share one unit. If the span were
        // 300, a start at 1000 would give 100 at now 600 and 0 at now 700, where the countdown
        // ends.
        return match.startTime - LiveMatchUtil.OverallPreMatchTime - now;
    }

    public void ShowMatchInformation(bool shown)
    {
        SetActive(vsSprite, shown);
        SetActive(opponentName, shown);
        SetActive(delay, shown);
        SetActive(location, shown);
        SetActive(guestLogo, shown);
        SetActive(spinner, shown);
        // Runs opposite to the widgets above, so the season-over text and the match details are
        // not switched on together.
        SetActive(seasonEndedLocalize, !shown);
    }

    public void Redraw()
    {
        if (_myClub is not null && _match is not null)
        {
            ClubVO? opponent = null;
            string? key = null;
            // The side that holds the own club picks the location key, and the other side becomes
            // the opponent.
            if (Same(_match.clubHome, _myClub))
            {
                (key, opponent) = (HomeKey, _match.clubGuest);
            }
            else if (Same(_match.clubGuest, _myClub))
            {
                (key, opponent) = (GuestKey, _match.clubHome);
            }

            // A match of two other clubs leaves the previous location and opponent as they were.
            if (key is not null)
            {
                if (EngineObject.Exists(location))
                {
                    location.Text = (Localization.Get(key, true) ?? string.Empty).ToUpper(CultureInfo.CurrentCulture);
                }

                TileText.PlainUpper(opponentName, opponent?.name);
                if (EngineObject.Exists(guestLogo))
                {
                    guestLogo.Data = opponent;
                }
            }

            // A tournament match without its record skips this return and gets the league headline
            // at the end, as do the other match types.
            if (_match.type == MatchType.tournament && _match.tournament is { } tournament)
            {
                Headline(tournament.type == TournamentType.ChampionsCup ? ChampionsCupHeadlineKey : EuroCupHeadlineKey);
                return;
            }
        }
        else
        {
            if (_match is null)
            {
                ShowMatchInformation(false);
                if (EngineObject.Exists(seasonEndedLocalize))
                {
                    seasonEndedLocalize.Localize(SeasonFinishedKey);
                }
            }
            else
            {
                // The match is here but the own club is not: the match widgets are on, with
                // opponent and location blank until MyClub is set.
                ShowMatchInformation(true);
            }

            if (EngineObject.Exists(opponentName))
            {
                opponentName.Text = string.Empty;
            }

            if (EngineObject.Exists(location))
            {
                location.Text = string.Empty;
            }
        }

        Headline(LeagueHeadlineKey);
    }

    /// <summary>Called every frame while the tile holds a match.</summary>
    public void UpdateCountdown(long now)
    {
        if (_match is null)
        {
            return;
        }

        var remaining = Remaining(_match, now);
        if (remaining <= 0)
        {
            SetActive(delay, false);
            if (EngineObject.Exists(spinner))
            {
                spinner.StartLoading();
            }

            return;
        }

        if (EngineObject.Exists(delay))
        {
            delay.Text = DurationFormatter.Format(remaining, 60, true);
            // Undoes the hiding done once time ran out, for when time is left again, such as after
            // a later start time.
            delay.SceneObject.SetActive(true);
        }

        if (EngineObject.Exists(spinner))
        {
            spinner.FinishLoading();
        }
    }

    /// <summary>
    /// Compares by reference first, then by id. Two separate objects without ids do not match, and
    /// a missing club matches nothing, not even another missing one.
    /// </summary>
    private static bool Same(ClubVO? a, ClubVO? b) =>
        a is not null && b is not null && (ReferenceEquals(a, b) || (a.id is { } id && id == b.id));

    private static void SetActive(Behaviour? behaviour, bool active)
    {
        if (EngineObject.Exists(behaviour))
        {
            behaviour.SceneObject.SetActive(active);
        }
    }

    private void Headline(string key)
    {
        if (EngineObject.Exists(headline))
        {
            headline.Text = Localization.Get(key, true) ?? string.Empty;
        }
    }
}
