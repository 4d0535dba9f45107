using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;

/// <summary>The league result banner: promoted, relegated or stayed, with the own final rank; a spinner until both the league and the own club are known.</summary>
public class SeasonSummaryLeagueStateView : View, ILeagueView
{
    public const string PromoteKey = "screen_leage_label_promote";
    public const string DemoteKey = "screen_leage_label_demote";
    public const string StayKey = "screen_leage_label_stay";
    public const string RankKey = "season_summary_ranking_screen_league_stat";

    public SpinnerFeature? spinner;
    public UIExtendedLocalize? headline;
    public UIExtendedLocalize? congratsText;

    /// <summary>Part of the banner's layout; never written.</summary>
    public UIExtendedLocalize? leagueStatText;

    private ClubVO? myClub;
    private LeagueVO? data;

    public Signal OnChange { get; } = new();

    public ClubVO? MyClub
    {
        get => myClub;
        set
        {
            myClub = value;
            Render();
        }
    }

    public LeagueVO? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    /// <summary>The banner's key for the rank: promoted within the promotion places, relegated within the last places of a table with rows, else stayed.</summary>
    public static string HeadlineKey(LeagueVO league, int rank)
    {
        ArgumentNullException.ThrowIfNull(league);
        var rows = league.statistics?.Count ?? 0;
        if (rank >= 1 && rank <= league.promotions)
        {
            return PromoteKey;
        }

        return rows > 0 && rank > rows - league.relegations ? DemoteKey : StayKey;
    }

    private void Render()
    {
        if (data is null || myClub is null)
        {
            spinner?.StartLoading();
            Show(false);
            return;
        }

        var rank = LeagueStateView.OwnRank(data, myClub);
        if (EngineObject.Exists(headline))
        {
            headline.Localize(HeadlineKey(data, rank));
        }

        if (EngineObject.Exists(congratsText))
        {
            congratsText.Key = RankKey;
            congratsText.LocalizeParameters(rank);
        }

        spinner?.FinishLoading();
        Show(true);
    }

    private void Show(bool shown)
    {
        if (EngineObject.Exists(headline))
        {
            headline.SceneObject.SetActive(shown);
        }

        if (EngineObject.Exists(congratsText))
        {
            congratsText.SceneObject.SetActive(shown);
        }
    }
}
