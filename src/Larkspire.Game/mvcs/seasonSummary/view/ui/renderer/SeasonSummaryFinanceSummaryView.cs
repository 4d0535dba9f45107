/*
 * Writes the finance page's headline and closing phrase when the league is assigned. Render
 * compares the own club's rank, supplied by LeagueStateView, with the league's promotion and
 * relegation places to choose the phrase. Assigning MyClub draws nothing, so it has to be set
 * before Data.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;

/// <summary>The finance page's headline with the league step and its closing phrase by the own final rank.</summary>
public class SeasonSummaryFinanceSummaryView : View, ILeagueView
{
    public const string HeadlineKey = "season_summary_ranking_screen_headline";
    public const string MasterKey = "season_summary_finance_screen_closing_phrase_master";
    public const string PromoteKey = "season_summary_finance_screen_closing_phrase_promote";
    public const string DemoteKey = "season_summary_finance_screen_closing_phrase_demote";
    public const string StayKey = "season_summary_finance_screen_closing_phrase_stay";

    public UIExtendedLocalize? headline;
    public UIExtendedLocalize? closingPhraseText;

    private LeagueVO? data;

    public Signal OnChange { get; } = new();

    public ClubVO? MyClub { get; set; }

    public LeagueVO? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    public static string ClosingPhraseKey(LeagueVO league, int rank)
    {
        ArgumentNullException.ThrowIfNull(league);
        var rows = league.statistics?.Count ?? 0;
        // Tested first, so the top rank gets the master phrase even though it may also lie within
        // the promotion places.
        if (rank == 1)
        {
            return MasterKey;
        }

        if (rank >= 2 && rank <= league.promotions)
        {
            return PromoteKey;
        }

        // With 18 rows and 3 relegations the limit is 15: ranks 16 to 18 go down, rank 15 stays.
        return rank > rows - league.relegations ? DemoteKey : StayKey;
    }

    private void Render()
    {
        // A league without table rows leaves the texts untouched, so ClosingPhraseKey is called
        // from here only with at least one row.
        if (data is not { statistics.Count: > 0 } league)
        {
            return;
        }

        if (EngineObject.Exists(headline))
        {
            headline.Key = HeadlineKey;
            headline.LocalizeParameters(league.step);
        }

        if (EngineObject.Exists(closingPhraseText))
        {
            closingPhraseText.Localize(ClosingPhraseKey(league, LeagueStateView.OwnRank(league, MyClub)));
        }
    }
}
