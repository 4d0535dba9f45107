/*
 * Runs a match in three steps that share one snapshot object. LoadMatchSnapShot takes it from the
 * match model and has MockSnapshot fill both sides and the calculation properties; CalculateMatch
 * needs those properties and writes the result on the snapshot's match; FinishMatch then copies
 * the goals from that result. The own club's side is cloned from the models, while any other side
 * is drawn from one SeededRandom, whose draws must keep their order. Failures leave as exceptions,
 * since no method here invokes an error callback.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchCalculation.service.impl;

/// <summary>
/// The tutorial's offline matches: the snapshot is built on the device (the own club as it stands, the opponent a
/// team drawn from a seed of the match and club ids, so it is the same on every run), calculated with the shared
/// model and finished locally. Nothing is sent; every callback runs before the call returns.
/// </summary>
public class TutorialMatchCalculationService : IMatchCalculationService
{
    public const float HomeBoost = 0.01f;
    public const long MockFallOffInterval = 3_600_000;
    public const float MockFallOffValue = 4f;
    public const long TutorialTicketRewards = 1_000_000;

    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    [Inject]
    public ILineupModel LineupModel { get; set; } = null!;

    [Inject]
    public IModel<TacticSettingVO> TacticsModel { get; set; } = null!;

    [Inject(Optional = true)]
    public ISquadDynamicModel? SquadDynamicModel { get; set; }

    [Inject]
    public IModel<FormationVO> FormationModel { get; set; } = null!;

    [Inject]
    public IMatchCalculationModel MatchCalculationModel { get; set; } = null!;

    /// <summary>
    /// The snapshot is filled in place, so the callback gets the object the match model handed out.
    /// One not marked as persisted is filled anew on each call.
    /// </summary>
    public void LoadMatchSnapShot(MatchVO match, Action<MatchSnapshotVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var snapshot = MatchModel.GetSnapshotByMatch(match);
        if (!snapshot.IsPersistedIndatabase)
        {
            MockSnapshot(snapshot);
        }
        callback(snapshot);
    }

    public void LoadMatchSnapShotToCalculate(Action<MatchSnapshotVO?, long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotImplementedException();

    /// <summary>
    /// Needs a snapshot with calculation properties and a match, and throws before changing
    /// anything if either is missing. Result, end time and start flag are written on the snapshot's
    /// own match, which the callback then gets.
    /// </summary>
    public void CalculateMatch(MatchSnapshotVO match, Action<MatchVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(callback);
        if (match.calculationProperties is null)
        {
            throw new InvalidOperationException(MatchCalculationService.PROPERTIES_MISSING);
        }

        var matchVo = match.match ?? throw new InvalidOperationException("The snapshot has no match");
        var wasFinished = matchVo.isFinished;
        var result = MatchCalculationModel.CalculateMatch(match, new RandomWrapper(MatchCalculationModel.GetSeed(match)));
        matchVo.result = result;
        // A match that was already finished keeps its end time when it is calculated again.
        // Otherwise the end follows from the result: a start of 1000 and a duration of 300 give
        // 1300.
        if (!wasFinished)
        {
            matchVo.endTime = matchVo.startTime + result.realtimeDuration;
        }
        matchVo.isStarted = true;
        callback(matchVo);
    }

    /// <summary>
    /// CalculateMatch has to run first for the score to be taken over: with no result the match is
    /// still marked finished, but goalsHome and goalsGuest keep the values they had.
    /// </summary>
    public void FinishMatch(MatchSnapshotVO snapshot, Action<MatchVO, bool> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        ArgumentNullException.ThrowIfNull(callback);
        var match = snapshot.match ?? throw new InvalidOperationException("The snapshot has no match");
        match.isFinished = true;
        if (match.result is { } result)
        {
            match.goalsGuest = result.guestGoals;
            match.goalsHome = result.homeGoals;
        }
        callback(match, false);
    }

    public bool IsUploadPending(MatchVO match) => false;

    public void ApplySubstitution(LiveMatchSubstitutionVO substitution, Action<LiveMatchSubstitutionVO>? callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        callback?.Invoke(substitution);

    /// <summary>
    /// The reward is a fixed sum whatever the result: club, bet, buildings and properties are not
    /// read. Each call makes a new, uncollected record with its own id.
    /// </summary>
    public MatchRewardVO CalculateMatchRewards(MatchVO match, ClubVO club, BetVO? bet, List<BuildingInstanceVO>? buildingInstances,
        MatchPropertiesVO? matchCalculationProperties) => new()
    {
        id = ObjectId.Random(),
        ticketRewards = TutorialTicketRewards,
        betRewards = 0,
        isCollected = false,
        match = match,
        updateTimeStamp = GameTimer.Now,
    };

    public void MockSnapshot(MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var match = snapshot.match ?? throw new InvalidOperationException("The snapshot has no match");
        snapshot.updateTimeStamp = GameTimer.Now;
        snapshot.clubHome = MockClubSnapshot(match.clubHome, match);
        snapshot.clubGuest = MockClubSnapshot(match.clubGuest, match);
        snapshot.calculationProperties = MatchModel.TutorialMatchProperties;
        snapshot.matchPredefinedResultProperties = MatchModel.TutorialResultTiers;
    }

    /// <summary>
    /// Builds one side in one of two ways once the shared parts are set: the own club gets clones
    /// of its real lineup and players, any other club, or none, gets drawn ones. A null club is
    /// allowed and yields a side whose seed comes from the match id alone.
    /// </summary>
    public MatchSnapshotClubVO MockClubSnapshot(ClubVO? club, MatchVO match)
    {
        ArgumentNullException.ThrowIfNull(match);
        // The home boost goes by object identity: the instance held in match.clubHome gets 0.01,
        // while an equal club loaded as another object gets 0.
        var side = new MatchSnapshotClubVO
        {
            club = club,
            isNpc = club?.isNpc ?? false,
            homeBoost = ReferenceEquals(club, match.clubHome) ? HomeBoost : 0f,
            preparation = MockClubPreparation(club),
            tacticSettings = MockTacticSettings(club, match),
            squadDynamic = new SquadDynamicVO { id = club?.id, isSnapshot = true },
        };
        if (club is not null && ReferenceEquals(club, ClubModel.MyClub))
        {
            // The lineup has to be in place before CloneFieldPlayersFromModel runs, because that
            // call redirects its slots to the cloned players. The match works on clones rather
            // than on the records the models hold.
            side.lineup = LineupModel.GetLineupByClub(club)?.Clone();
            CloneFieldPlayersFromModel(side);
            return side;
        }

        // One generator serves both steps, so the formation is drawn first and the players after
        // it. Swapping the steps, or adding a draw in between, would change the opponent's later
        // values. MockFieldPlayers also needs the lineup's formation to know how many players to
        // make.
        var rng = new SeededRandom(GetSeed(match, club));
        side.lineup = MockLineup(club, rng);
        side.fieldPlayers = MockFieldPlayers(side.lineup, rng);
        return side;
    }

    public static ClubPreparationInstanceVO MockClubPreparation(ClubVO? club) => new()
    {
        id = ObjectId.Random(),
        updateTimeStamp = GameTimer.Now,
        startTime = 0,
        endTime = 0,
        isFinished = true,
        club = club,
        preparation = new ClubPreparationVO(),
        effects = ClubPreparationInstanceVO.DefaultEffects,
        fallOffInterval = MockFallOffInterval,
        fallOffValue = MockFallOffValue,
    };

    /// <summary>Each setting ends with its last option that needs no preparation effect.</summary>
    public TacticSettingsInstanceVO MockTacticSettings(ClubVO? club, MatchVO match)
    {
        var settings = new TacticSettingsInstanceVO { isSnapShot = true, club = club, match = match };
        foreach (var setting in TacticsModel.GetAll())
        {
            // Later options overwrite earlier ones under the same key: with required amounts 0, 0
            // and 5 the second option stays. A setting without an id, or with no option at amount
            // 0, gets no entry.
            foreach (var option in setting.options.Where(option => option.requiredEffectAmount == 0))
            {
                if (setting.id is { } id)
                {
                    settings.settings[id] = option;
                }
            }
        }
        return settings;
    }

    /// <summary>
    /// Points the lineup's slots at the same clones that fill the player list, so list and lineup
    /// share one object per player. Players without an id are left out, and of two with the same id
    /// the later clone is kept. Without a lineup only the list is filled.
    /// </summary>
    public void CloneFieldPlayersFromModel(MatchSnapshotClubVO side)
    {
        ArgumentNullException.ThrowIfNull(side);
        var clones = new Dictionary<ObjectId, FieldPlayerVO>();
        foreach (var player in FieldPlayerModel.GetByClubId(side.club?.id))
        {
            if (player.id is { } id)
            {
                clones[id] = player.Clone();
            }
        }
        side.fieldPlayers = [.. clones.Values];
        if (side.lineup is not { } lineup)
        {
            return;
        }
        // A player who left the club leaves his slot empty: the anonymous fill takes the place.
        for (var i = 0; i < lineup.slots.Length; i++)
        {
            if (lineup.slots[i]?.fieldPlayer?.id is not { } id)
            {
                continue;
            }
            if (clones.TryGetValue(id, out var clone))
            {
                lineup.slots[i]!.fieldPlayer = clone;
            }
            else
            {
                lineup.slots[i] = null;
            }
        }
    }

    /// <summary>The last eight digits of the sum of both ids' creation times: the same opponent on every run and device.</summary>
    public static int GetSeed(MatchVO match, ClubVO? club)
    {
        ArgumentNullException.ThrowIfNull(match);
        var sum = (match.id?.GetTime() ?? 0) + (club?.id?.GetTime() ?? 0);
        var text = sum.ToString(CultureInfo.InvariantCulture);
        // Eight digits make at most 99,999,999, which fits an int where the full sum might not.
        // For example 1700000012345 is cut to 00012345, which parses to 12345.
        return int.Parse(text.Length > 8 ? text[^8..] : text, CultureInfo.InvariantCulture);
    }

    public LineupVO MockLineup(ClubVO? club, SeededRandom rng) => new()
    {
        id = ObjectId.Random(),
        club = club,
        playerId = club?.player?.id?.ToString(),
        updateTimeStamp = GameTimer.Now,
        isSnapshot = true,
        formation = FormationModel.GetRandom(rng),
        bench = new FieldPlayerVO?[LineupVO.MAX_BENCH_COUNT],
        slots = new LineupSlotVO?[LineupVO.MAX_FIELDPLAYER_COUNT],
    };

    /// <summary>
    /// Makes one player per formation position, in position order, and puts each into the slot of
    /// the same index. A missing formation gives an empty list and leaves the slots alone.
    /// </summary>
    public List<FieldPlayerVO> MockFieldPlayers(LineupVO lineup, SeededRandom rng)
    {
        ArgumentNullException.ThrowIfNull(lineup);
        var players = new List<FieldPlayerVO>();
        var positions = lineup.formation?.positions ?? [];
        for (var i = 0; i < positions.Length; i++)
        {
            var position = positions[i];
            // A null position counts as none, so that player gets a tenth of his strength
            // everywhere. Positions beyond the slot array still add a player to the list, only
            // without a slot.
            var player = MockFieldPlayer(lineup.club, rng, position?.fieldPlayerPosition ?? FieldPlayerPosition.none);
            if (i < lineup.slots.Length)
            {
                lineup.slots[i] = new LineupSlotVO { fieldPlayer = player, formationSlot = position };
            }
            players.Add(player);
        }
        return players;
    }

    /// <summary>A generated opponent; the draws from <paramref name="rng"/> come in a fixed order.</summary>
    public FieldPlayerVO MockFieldPlayer(ClubVO? club, SeededRandom rng, FieldPlayerPosition position)
    {
        ArgumentNullException.ThrowIfNull(rng);
        // Potential comes first because it bounds the strength: a potential of 55 has the strength
        // drawn with 40 and 55 as limits. The id is not drawn from rng, so it differs between runs
        // while the drawn numbers repeat.
        var potential = rng.Next(50, 60);
        var strength = rng.Next(40, potential);
        var country = ClubModel.MyClub?.player?.location.country;
        var player = new FieldPlayerVO
        {
            id = ObjectId.Random(),
            updateTimeStamp = GameTimer.Now,
            player = club?.player,
            club = club,
        };
        player.firstName = RandomNameProvider.GetRandomFirstName(country, rng) ?? string.Empty;
        player.lastName = RandomNameProvider.GetRandomLastName(country, rng) ?? string.Empty;
        player.age = rng.Next(18, 25);
        player.maxAge = rng.Next(30, 32);
        player.potential = potential;
        player.freshnes = rng.Next(6, 9);
        player.form = rng.Next(6, 9);
        player.moral = rng.Next(6, 9);
        // A strength of 47 gives 47 at the own position and 4 at the others, since 4.7 is cut to
        // 4.
        player.positionValues = GetPositionValues(strength, position);
        player.randomSeed = rng.Next(1111, 9999);
        player.strength = strength;
        player.skillSlots = [];
        player.activeSkillSlots = 0;
        player.position = position;
        player.bestPosition = position;
        return player;
    }

    /// <summary>The own position gets the strength, every other one a tenth of it, each truncated to a byte.</summary>
    public static Dictionary<FieldPlayerPosition, byte> GetPositionValues(float strength, FieldPlayerPosition position) =>
        Enum.GetValues<FieldPlayerPosition>()
            .Where(candidate => candidate != FieldPlayerPosition.none)
            .ToDictionary(candidate => candidate, candidate => (byte)(candidate == position ? strength : strength / 10f));
}
