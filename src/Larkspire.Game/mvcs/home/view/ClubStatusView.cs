/*
 * Draws the own club's name and logo and a league line from two fields, _club and _stats. SetClub
 * and SetLeagueStatistics store a value and redraw, while ClubStatusMediator sets the fields
 * itself and calls the refresh methods. The league line depends on both fields, since the club
 * selects its row among the statistics, so a change of club also needs RefreshLeagueInfo.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>The own club's name and logo with one league line: the level, the rank and the match day.</summary>
public class ClubStatusView : View
{
    public const string LevelKey = "property_league_level_template";
    public const string RankKey = "property_league_rank_template";
    public const string MatchDayKey = "property_league_matchday_template";
    public const string Separator = " | ";

    public UiLabel? ClubName;
    public ClubLogoRenderer? ClubLogo;
    public UiLabel? leagueInfo;
    public ClubVO? _club;
    public List<LeagueStatisticsVO>? _stats;

    private IStringReplacer? stringReplacer;
    /// <summary>
    /// Records that the lookup was made, so a label without a replacer is not searched again at
    /// each refresh.
    /// </summary>
    private bool replacerLooked;

    /// <summary>The league line of the club's row; none when the row has no league.</summary>
    public static string? LeagueLine(LeagueStatisticsVO row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.league is not { } league)
        {
            return null;
        }

        var clubCount = league.clubs?.Count ?? 0;
        var text = Localization.Format(LevelKey, FormatUtil.ToOrdinal(league.step));
        // A rank of zero or less leaves the rank part out.
        if (row.rank > 0)
        {
            text += Separator + Localization.Format(RankKey, FormatUtil.ToOrdinal(row.rank));
        }

        // The match day is the number of matches played, capped at two against each other club.
        // With 18 clubs the cap is 2 * 18 - 2 = 34, so 10 wins, 5 losses and 3 draws give 18. With
        // no clubs the cap is -2, and the part is left out.
        var matchDay = Math.Min(row.wins + row.loses + row.draws, 2 * clubCount - 2);
        if (matchDay > 0)
        {
            text += Separator + Localization.Format(MatchDayKey, FormatUtil.ToOrdinal(matchDay));
        }

        return text;
    }

    public void SetClub(ClubVO? club)
    {
        _club = club;
        UpdateData();
    }

    public void SetLeagueStatistics(List<LeagueStatisticsVO>? stats)
    {
        _stats = stats;
        RefreshLeagueInfo();
    }

    public void UpdateData()
    {
        RefreshClub();
        RefreshLeagueInfo();
    }

    /// <summary>
    /// Without a club, the name and logo are hidden and their old contents stay unchanged.
    /// </summary>
    public void RefreshClub()
    {
        var shown = _club is not null;
        if (EngineObject.Exists(ClubName))
        {
            ClubName.SceneObject.SetActive(shown);
        }

        if (EngineObject.Exists(ClubLogo))
        {
            ClubLogo.SceneObject.SetActive(shown);
        }

        if (_club is null)
        {
            return;
        }

        TileText.PlainUpper(ClubName, _club.name);
        if (EngineObject.Exists(ClubLogo))
        {
            ClubLogo.Data = _club;
        }
    }

    public void RefreshLeagueInfo()
    {
        if (!EngineObject.Exists(leagueInfo))
        {
            return;
        }

        if (_stats is not { Count: > 0 })
        {
            leagueInfo.SceneObject.SetActive(false);
            return;
        }

        // Matches the same object or an equal id; a row whose club has no id can match only by
        // reference.
        var row = _stats.FirstOrDefault(r => r.club is { } club && _club is not null && (ReferenceEquals(club, _club) || (club.id is { } id && id == _club.id)));
        // With no matching row or no league, the label keeps its previous text and visibility,
        // unlike the empty list above, which hides it.
        if (row is null || LeagueLine(row) is not { } text)
        {
            return;
        }

        if (!replacerLooked)
        {
            stringReplacer = leagueInfo.GetComponent<IStringReplacer>();
            replacerLooked = true;
        }

        if (stringReplacer is not null)
        {
            // A null result from the replacer keeps the unreplaced text.
            text = stringReplacer.Replace(text) ?? text;
        }

        leagueInfo.Text = text;
        leagueInfo.SceneObject.SetActive(true);
    }
}
