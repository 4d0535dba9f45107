/*
 * Compares the own club's rank with the league's promotion and relegation places and sets a
 * banner's text key and background sprite to match. Assigning Data does the work, reading the
 * table already stored on the league. The own club has to be set beforehand, because setting it
 * does not redraw.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>The banner of a started league: whether the own club's rank goes up, down or stays.</summary>
public class LeagueStateView : View, ILeagueView
{
    public const string PromoteKey = "label_league_state_promotion";
    public const string DemoteKey = "label_league_state_relegation";
    public const string StayKey = "label_league_state_stay";

    public UIExtendedLocalize? stateLabel;
    public string locaKeyPromote = PromoteKey;
    public string locaKeyDemote = DemoteKey;
    public string locaKeyLeagueStay = StayKey;
    public UiSprite? backgroundSprite;
    public string spriteNamePromote = "league_state_promotion";
    public string spriteNameDemote = "league_state_relegation";
    public string spriteNameLeagueStay = "league_state_stay";
    public ClubVO? myClub;

    private LeagueVO? _league;

    public ClubVO? MyClub
    {
        get => myClub;
        set => myClub = value;
    }

    public Signal OnChange { get; } = new();

    public LeagueVO? Data
    {
        get => _league;
        set => Show(value);
    }

    /// <summary>The own club's 1-based rank in the table, 0 when it has no row.</summary>
    public static int OwnRank(LeagueVO league, ClubVO? club)
    {
        ArgumentNullException.ThrowIfNull(league);
        foreach (var row in league.statistics ?? [])
        {
            // The id is tested for null first, so a club without one never matches a row whose
            // club is missing.
            if (club?.id is { } id && row.club?.id == id)
            {
                return row.rank;
            }
        }

        return 0;
    }

    private void Show(LeagueVO? league)
    {
        _league = league;
        if (league?.statistics is not { } table)
        {
            // Without a table there is nothing to rank, so the label and sprite keep their present
            // state while the league itself is already stored.
            return;
        }

        var rank = OwnRank(league, myClub);
        string key, sprite;
        // With 18 rows, 2 promotions and 3 relegations, ranks 1 and 2 go up, ranks above 18 - 3 =
        // 15 go down and 3 to 15 stay. The lower bound keeps rank 0, a club without a row, from
        // counting as promoted. Promotion is tested first and wins should the two zones overlap in
        // a small table.
        if (rank >= 1 && rank <= league.promotions)
        {
            (key, sprite) = (locaKeyPromote, spriteNamePromote);
        }
        else if (rank > table.Count - league.relegations)
        {
            (key, sprite) = (locaKeyDemote, spriteNameDemote);
        }
        else
        {
            (key, sprite) = (locaKeyLeagueStay, spriteNameLeagueStay);
        }

        if (EngineObject.Exists(stateLabel))
        {
            stateLabel.Localize(key);
        }

        if (EngineObject.Exists(backgroundSprite))
        {
            backgroundSprite.SpriteName = sprite;
        }
    }
}
