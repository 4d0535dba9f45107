using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>One side of a match snapshot.</summary>
public class MatchSnapshotClubVO
{
    public ClubVO? club;

    /// <summary>The lineup the calculation uses; once stored in the match model its empty places hold anonymous players.</summary>
    public LineupVO? lineup;

    /// <summary>The club's players as frozen in the snapshot.</summary>
    public List<FieldPlayerVO>? fieldPlayers;

    /// <summary>Copy of the lineup taken before anonymous players were added.</summary>
    public LineupVO? preFilledLineup;

    public ClubPreparationInstanceVO? preparation;
    public TacticSettingsInstanceVO? tacticSettings;

    // Statistics slots of the side; nothing fills or reads them.
    public int goalTries;
    public int passAccuracy;
    public int tacklesWon;
    public int ballPossession;
    public int redCards;
    public int injuries;

    /// <summary>Home advantage; above 1 it is a percentage.</summary>
    public float homeBoost;

    /// <summary>Bonus for a manager who watches live.</summary>
    public float liveBoost;

    public SquadDynamicVO? squadDynamic;
    public bool isNpc;
    public bool markedAsImportant;
}
