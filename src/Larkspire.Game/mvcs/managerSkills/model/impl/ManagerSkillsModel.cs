/*
 * Holds the manager level table, the current season goal and a store of goals by id, and makes new
 * goals from the catalogue. The level lookups walk the table and rely on it being sorted by
 * experience. CreateSeasonGoal asks the property model for a catalogue entry, hands it to the
 * factory bound under the entry's type, then fills in player and season; it neither stores the
 * goal nor makes it current. Goals enter the store through Add or the generic GetById, and the
 * player and season queries scan that store.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl;

public class ManagerSkillsModel : IManagerSkillsModel
{
    public const string NEGATIVE_XP = "xp must be a positive long";
    public const string NEGATIVE_XP_PROGRESS = "Invalid negative xp given";

    // Every season goal seen in the run, by id text, in the order the ids were first stored.
    private readonly Dictionary<string, AbstractSeasonGoalVO> _idDict = new(StringComparer.Ordinal);
    private List<ManagerLevelPropertiesVO> managerLevelPropertiesList = [];

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    /// <summary>Finds the catalogue and the factories by kind name when a goal is made.</summary>
    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    public AbstractSeasonGoalVO? Current { get; set; }

    public List<ManagerLevelPropertiesVO> ManagerLevelPropertiesList
    {
        get => managerLevelPropertiesList;
        // A null table becomes an empty one, so the level lookups can walk the list without a null
        // check.
        set => managerLevelPropertiesList = value ?? [];
    }

    public ManagerLevelPropertiesVO GetManagerLevelPropertiesByXP(long xp)
    {
        RequireNotNegative(xp);
        // Rows at 0, 100 and 300 with 150 experience give the row at 100; a row is reached at
        // exactly its own experience.
        return managerLevelPropertiesList.GetLast(rowXp => rowXp <= xp) ?? new ManagerLevelPropertiesVO();
    }

    public ManagerLevelPropertiesVO? GetNextManagerLevelPropertiesByXP(long xp)
    {
        RequireNotNegative(xp);
        return managerLevelPropertiesList.GetFirst(rowXp => rowXp > xp);
    }

    public float GetManagerSkillProgress(long xp)
    {
        if (xp < 0)
        {
            throw new NotImplementedException(NEGATIVE_XP_PROGRESS);
        }

        var reached = managerLevelPropertiesList.GetLast(rowXp => rowXp <= xp);
        if (managerLevelPropertiesList.GetFirst(rowXp => rowXp > xp) is not { } next)
        {
            // With no row left to reach, also on an empty table, the progress is 0 and not 1.
            return 0f;
        }

        // Below the first row the way is measured from 0. With rows at 100 and 300, an xp of 150
        // gives 50 / 200 = 0.25 and an xp of 50 gives 50 / 100 = 0.5. The divisor is above zero
        // because next.xp exceeds xp while start does not.
        var start = reached?.xp ?? 0;
        return (float)(xp - start) / (float)(next.xp - start);
    }

    /// <summary>A goal drawn from the catalogue for the league and club, without id until the backend stores it; none when nothing can be drawn or made.</summary>
    public AbstractSeasonGoalVO? CreateSeasonGoal(LeagueVO league, ClubVO club)
    {
        ArgumentNullException.ThrowIfNull(league);
        ArgumentNullException.ThrowIfNull(club);
        // Looked up on each call and not injected; SeasonGoalPropertyModel in turn has this
        // model's interface injected.
        if (InjectionBinder.GetInstance<ISeasonGoalPropertyModel>().GetNextSeasonGoalPropertiesVO() is not { } properties)
        {
            return null;
        }

        // The binding is tested first, so a catalogue type without a factory is logged and gives
        // none before GetInstance is asked for it.
        if (InjectionBinder.GetBinding<ISeasonGoalFactory>(properties.type) is null)
        {
            GameLog.Error("Tried to call an unbound factory for " + properties.type);
            return null;
        }

        if (InjectionBinder.GetInstance<ISeasonGoalFactory>(properties.type).CreateSeasonGoal(league, club, properties) is not { } goal)
        {
            return null;
        }

        // The owner is kept as text, which OwnedBy parses back into an id; a club without a player
        // leaves it null.
        goal.playerId = club.player?.id?.ToString();
        goal.season = league.season;
        return goal;
    }

    public void Add(AbstractSeasonGoalVO? vo)
    {
        if (vo?.id is not { } id)
        {
            return;
        }

        _idDict[id.ToString()] = vo;
    }

    public void Add(List<AbstractSeasonGoalVO>? vos)
    {
        foreach (var vo in vos ?? [])
        {
            Add(vo);
        }
    }

    public AbstractSeasonGoalVO? GetById(ObjectId? id) => id is null ? null : _idDict.GetValueOrDefault(id.ToString());

    public T GetById<T>(ObjectId id)
        where T : AbstractSeasonGoalVO, new()
    {
        ArgumentNullException.ThrowIfNull(id);
        if (GetById(id) is T stored)
        {
            return stored;
        }

        // This also replaces a stored goal of another class, so references to that older object no
        // longer lead to what the store holds.
        var made = new T { id = id };
        _idDict[id.ToString()] = made;
        return made;
    }

    public AbstractSeasonGoalVO? GetManagerSeasonGoalBySeasonId(ObjectId? seasonId) =>
        GetManagerSeasonGoalBySeasonIdAndPlayerId(seasonId, PlayerModel.MyPlayer?.id);

    /// <summary>
    /// Goals without a season never match; among several matches, the one whose id was stored first
    /// wins.
    /// </summary>
    public AbstractSeasonGoalVO? GetManagerSeasonGoalBySeasonIdAndPlayerId(ObjectId? seasonId, ObjectId? playerId) =>
        _idDict.Values.FirstOrDefault(goal => goal.season is { } season && season.id == seasonId && OwnedBy(goal, playerId));

    public List<AbstractSeasonGoalVO> GetManagerSeasonGoalsByPlayerId(ObjectId? playerId) => [.. _idDict.Values.Where(goal => OwnedBy(goal, playerId))];

    /// <summary>The goals a record filled; objects made for an id but never filled are left out.</summary>
    public List<AbstractSeasonGoalVO> GetAll() => [.. _idDict.Values.Where(goal => goal.updateTimeStamp.HasValue)];

    private static bool OwnedBy(AbstractSeasonGoalVO goal, ObjectId? playerId) => ObjectId.FromString(goal.playerId) == playerId;

    private static void RequireNotNegative(long xp)
    {
        if (xp < 0)
        {
            throw new ArgumentException(NEGATIVE_XP, nameof(xp));
        }
    }
}
