using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>A task set to the manager for one season; its class name names its kind everywhere.</summary>
public abstract class AbstractSeasonGoalVO : BaseVO
{
    /// <summary>The owning manager's player id as its 24 hex digits.</summary>
    public string? playerId;

    public SeasonVO? season;

    public long createdTimestamp;

    public bool isFulfilled;

    /// <summary>Set by the backend; only read and written back on the device.</summary>
    public bool isRewarded;

    /// <summary>The progress last computed on the device; the backend keeps none.</summary>
    public SeasonGoalProgressVO? seasonGoalProgressVO;

    /// <summary>The home panel asked once in this run to save the goal as fulfilled; a reply that clears the flag asks no second time.</summary>
    public bool fulfilledSaveRequested;

    /// <summary>What the backend recorded of each match of the manager's club for this goal.</summary>
    public List<MatchResultSeasonGoalDataVO>? matchResultSeasonGoalDataList;

    /// <summary>The placeholders of the goal's texts, refilled on every read.</summary>
    public abstract Dictionary<string, string> localizationDictionary { get; }
}
