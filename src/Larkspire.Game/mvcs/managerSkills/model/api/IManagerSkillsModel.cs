using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.api;

/// <summary>The manager level table and the store of every season goal seen in the run.</summary>
public interface IManagerSkillsModel
{
    /// <summary>The goal of the running season, or none.</summary>
    AbstractSeasonGoalVO? Current { get; set; }

    /// <summary>The level rows sorted by experience, replaced as a whole by their loader.</summary>
    List<ManagerLevelPropertiesVO> ManagerLevelPropertiesList { get; set; }

    /// <summary>The row the experience has reached; a fresh row of level 0 when none is reached.</summary>
    /// <exception cref="ArgumentException">A negative experience.</exception>
    ManagerLevelPropertiesVO GetManagerLevelPropertiesByXP(long xp);

    /// <summary>The first row not reached yet; none once the last row is reached.</summary>
    /// <exception cref="ArgumentException">A negative experience.</exception>
    ManagerLevelPropertiesVO? GetNextManagerLevelPropertiesByXP(long xp);

    /// <summary>How far the way from the reached row to the next has gone, in [0, 1).</summary>
    /// <exception cref="NotImplementedException">A negative experience.</exception>
    float GetManagerSkillProgress(long xp);

    /// <summary>A new goal drawn from the catalogue for the league and club; none when no entry can be drawn or made.</summary>
    AbstractSeasonGoalVO? CreateSeasonGoal(LeagueVO league, ClubVO club);

    /// <summary>Stores a goal under its id, replacing what was there; a goal without id is ignored.</summary>
    void Add(AbstractSeasonGoalVO? vo);

    void Add(List<AbstractSeasonGoalVO>? vos);

    AbstractSeasonGoalVO? GetById(ObjectId? id);

    /// <summary>The stored goal of that class, or a new one stored under the id in place of a goal of another class.</summary>
    T GetById<T>(ObjectId id)
        where T : AbstractSeasonGoalVO, new();

    /// <summary>The own manager's goal of that season.</summary>
    AbstractSeasonGoalVO? GetManagerSeasonGoalBySeasonId(ObjectId? seasonId);

    AbstractSeasonGoalVO? GetManagerSeasonGoalBySeasonIdAndPlayerId(ObjectId? seasonId, ObjectId? playerId);

    List<AbstractSeasonGoalVO> GetManagerSeasonGoalsByPlayerId(ObjectId? playerId);

    /// <summary>The goals filled from backend data.</summary>
    List<AbstractSeasonGoalVO> GetAll();
}
