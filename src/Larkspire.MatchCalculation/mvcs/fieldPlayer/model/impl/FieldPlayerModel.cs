/*
 * Answers questions about players, mostly by filtering the full record list from GetAll anew on
 * each call, so no result here is cached. Club queries share IsOf, which makes a null club id
 * yield an empty result. Loaned players are reached through the loan model instead, while the age
 * and position groupings work only on the list the caller passes in. Returned collections are new,
 * but the players in them are the shared records, so changing one changes it for other holders
 * too.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;

/// <summary>Every field player seen, by id, with the balancing, the queries the features ask and the derived values.</summary>
public partial class FieldPlayerModel : BaseModel<FieldPlayerVO>, IFieldPlayerModel
{
    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public ILoanModel loanModel { get; set; } = null!;

    [Inject]
    public IRelationshipModel relationshipModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public FieldPlayerBalancingVO? balancing { get; set; }

    /// <summary>
    /// Counts players per age: ages 19, 19 and 22 give 19 → 2 and 22 → 1. An age nobody has gets no
    /// key.
    /// </summary>
    public Dictionary<int, int> GetAgeMappingByFieldPlayers(List<FieldPlayerVO> fieldPlayers)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayers);
        // Sized once: a squad has no more ages than players, and growing it step by step costs more than the spare room.
        var mapping = new Dictionary<int, int>(fieldPlayers.Count);
        foreach (var player in fieldPlayers)
        {
            // A missing age reads as 0, so its first player stores 1.
            mapping[player.age] = mapping.GetValueOrDefault(player.age) + 1;
        }
        return mapping;
    }

    public List<FieldPlayerVO> GetLoanedFieldPlayersByClubAndSeason(ClubVO? club, SeasonVO? season)
    {
        var players = new List<FieldPlayerVO>();
        foreach (var loan in loanModel.GetAccptedLoansByClubAndSeason(club, season))
        {
            // The pattern drops loans without a player and players who have a club set; only a
            // player whose club is null gets through.
            if (loan.fieldPlayer is { club: null } player)
            {
                players.Add(player);
            }
        }
        return players;
    }

    /// <summary>
    /// Positions without players have no key, so look groups up with TryGetValue. Players keep
    /// their input order within a group, and a null list gives an empty dictionary.
    /// </summary>
    public Dictionary<FieldPlayerPosition, List<FieldPlayerVO>> GroupFieldPlayersByBestPosition(List<FieldPlayerVO>? fieldPlayers)
    {
        var groups = new Dictionary<FieldPlayerPosition, List<FieldPlayerVO>>();
        foreach (var player in fieldPlayers ?? [])
        {
            if (!groups.TryGetValue(player.bestPosition, out var group))
            {
                group = [];
                groups.Add(player.bestPosition, group);
            }
            group.Add(player);
        }
        return groups;
    }

    public List<FieldPlayerVO> GetFieldPlayerByPositionAndClubId(ObjectId? clubId, FieldPlayerPosition bestPosition, Comparison<FieldPlayerVO>? sortFunction)
    {
        var players = GetByClubId(clubId).FindAll(player => player.bestPosition == bestPosition);
        if (sortFunction is not null)
        {
            // Sorts the list FindAll just created, so the stored order stays untouched. List.Sort
            // is unstable: players comparing as equal may swap places.
            players.Sort(sortFunction);
        }
        return players;
    }

    public List<FieldPlayerVO> GetByClubId(ObjectId? clubId) => GetAll().FindAll(player => IsOf(player.club?.id, clubId));

    public int CountByClubId(ObjectId? clubId) => GetByClubId(clubId).Count;

    public List<TransferOverviewEntryVO> GetFormerPlayersForClubByIdAsTransferOverviewEntryList(ObjectId? clubId)
    {
        var entries = new List<TransferOverviewEntryVO>();
        foreach (var player in GetAll())
        {
            // The former club id has to match as well, because a reasonToLeave that was never set
            // reads as fieldplayer_sold (0), not as unknown.
            if (!player.wasLoaned && IsOf(player.formerClubId, clubId) && player.reasonToLeave != ReasonToLeave.unknown)
            {
                entries.Add(new TransferOverviewEntryVO { entryType = TransferOverviewEntryType.formerPlayer, fieldPlayer = player });
            }
        }
        return entries;
    }

    public List<TransferOverviewEntryVO> GetScoutYouthPackAndSpecialOfferPlayersForClub(ObjectId? clubId)
    {
        var entries = new List<TransferOverviewEntryVO>();
        foreach (var player in GetAll())
        {
            // Skips players without origin data, from another club, or with an origin that has no
            // entry type. The order matters: origin must be bound before the later tests read it,
            // and type is assigned once all three pass.
            if (player.originData is not { } origin || !IsOf(origin.clubId, clubId) || EntryTypeOf(origin.origin) is not { } type)
            {
                continue;
            }
            entries.Add(new TransferOverviewEntryVO { entryType = type, fieldPlayer = player });
        }
        return entries;
    }

    /// <summary>
    /// Null means the origin has no overview entry, and the caller then leaves the player out; a
    /// newly added origin stays hidden until it gets an arm here.
    /// </summary>
    private static TransferOverviewEntryType? EntryTypeOf(FieldPlayerOrigin origin) => origin switch
    {
        FieldPlayerOrigin.academy => TransferOverviewEntryType.youthPlayer,
        FieldPlayerOrigin.scouting => TransferOverviewEntryType.scoutingPlayer,
        FieldPlayerOrigin.booster_pack => TransferOverviewEntryType.playerFromPack,
        FieldPlayerOrigin.special_offer => TransferOverviewEntryType.playerFromSpecialOffer,
        _ => null,
    };

    // A null club id names no club, so it never matches a record, with or without a club of its own.
    private static bool IsOf(ObjectId? recordClubId, ObjectId? clubId) => clubId is not null && clubId.Equals(recordClubId);
}
