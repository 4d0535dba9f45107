/*
 * Works out which cup to show from three inputs that may arrive in any order. Setting the league
 * or the club first looks up the own rank in the league's rows, and each of the three setters then
 * renders. Render asks Qualification for a cup matching the league step and that rank, and turns
 * the answer into trophy and caption. Until all three inputs are set, the not-qualified state is
 * shown.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>The cup the own club qualified for next season with its trophy, found by league step and final rank, or that it qualified for none.</summary>
public class SeasonSummaryQualificationView : View
{
    public const string TypeKeyPrefix = "tournament_type_";
    public const string NotQualifiedKey = "screen_season_summary_not_qualified";

    public readonly Dictionary<TournamentType, string> trophySpriteNames = new()
    {
        [TournamentType.ChampionsCup] = "Trophy_003_Large_Gold",
        [TournamentType.EuroCup] = "Trophy_002_Large_Gold",
    };

    public UiSprite? trophy;
    public UIExtendedLocalize? tournamentType;
    /// <summary>
    /// Written by UpdateRank and read by Render; it starts at 0, before any row of the own club is
    /// found.
    /// </summary>
    public int myLeagueRank;

    private LeagueVO? _league;
    private List<TournamentConfigurationVO>? _tournamentConfiguration;
    private ClubVO? _myClub;

    public LeagueVO? league
    {
        get => _league;
        set
        {
            _league = value;
            // The rank has to be looked up before Render, which reads it.
            UpdateRank();
            Render();
        }
    }

    public List<TournamentConfigurationVO>? tournamentConfiguration
    {
        get => _tournamentConfiguration;
        set
        {
            _tournamentConfiguration = value;
            Render();
        }
    }

    public ClubVO? myClub
    {
        get => _myClub;
        set
        {
            _myClub = value;
            UpdateRank();
            Render();
        }
    }

    /// <summary>The type of the first configuration, in list order, with a qualification for the step and rank; none without one.</summary>
    public static TournamentType? Qualification(IEnumerable<TournamentConfigurationVO> configurations, int step, int rank)
    {
        ArgumentNullException.ThrowIfNull(configurations);
        foreach (var configuration in configurations)
        {
            // Comparing with true makes a null configuration count as no match. Step and rank must
            // come from the same qualification: step 2 in one entry and rank 1 in another do not
            // match step 2, rank 1.
            if (configuration?.qualifications.Any(q => q is not null && q.leagueStep == step && q.rank == rank) == true)
            {
                return configuration.type;
            }
        }

        return null;
    }

    public static string TypeKey(TournamentType type) => TypeKeyPrefix + StringUtil.CamelCaseToUnderScore(type.ToString());

    protected override void OnCreate()
    {
        base.OnCreate();
        Render();
    }

    // A club not found in the rows keeps the rank it had.
    private void UpdateRank()
    {
        if (_league?.statistics is not { } rows || _myClub?.id is not { } id)
        {
            return;
        }

        // The first row with the club's id wins; null rows and rows without a club are passed
        // over.
        if (rows.FirstOrDefault(row => row?.club?.id == id) is { } own)
        {
            myLeagueRank = own.rank;
        }
    }

    private void Render()
    {
        var type = _league is not null && _tournamentConfiguration is not null && _myClub is not null
            ? Qualification(_tournamentConfiguration, _league.step, myLeagueRank)
            : null;
        // A cup without an entry in trophySpriteNames still gets its caption, but its trophy is
        // hidden.
        var sprite = type is { } qualified && trophySpriteNames.TryGetValue(qualified, out var name) ? name : null;
        if (EngineObject.Exists(trophy))
        {
            trophy.SceneObject.SetActive(sprite is not null);
            if (sprite is not null)
            {
                trophy.SpriteName = sprite;
            }
        }

        if (EngineObject.Exists(tournamentType))
        {
            tournamentType.useUpperCase = true;
            tournamentType.Localize(type is { } shown ? TypeKey(shown) : NotQualifiedKey);
        }
    }
}
