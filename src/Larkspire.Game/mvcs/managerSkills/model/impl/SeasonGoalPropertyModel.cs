/*
 * Decides which catalogue entries can become the next season goal and draws one.
 * GetNextSeasonGoalPropertiesVO filters Properties through IsSelectableSeasonGoal, which looks up
 * a check for each condition name and passes it the value configured in the entry. The checks
 * convert that value first and fail when it does not convert, then compare it with the live
 * season, squad, buildings or earlier goals. Nothing is cached, so the same catalogue can give
 * another selection as time and the club change.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.Extensions;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl;

/// <summary>
/// The season goal catalogue and its draw: an entry may be drawn when every one of its conditions holds for the
/// manager's club now; one of those is picked uniformly. A condition of no known name never holds.
/// </summary>
public class SeasonGoalPropertyModel : ISeasonGoalPropertyModel
{
    public const int T22_PLAYERS = 22;

    /// <summary>
    /// A new condition needs an entry here as well as its enum value; without one, the entries that
    /// use it can't be drawn.
    /// </summary>
    private readonly Dictionary<ManagerSeasonGoalSelectableCondition, ManagerSeasonGoalSelectableDelegate> managerSeasonGoalSelectableDelegates;

    public SeasonGoalPropertyModel()
    {
        // Filled in the constructor because a field initializer can't refer to instance methods.
        // The checks read the injected properties only when they run, so they need not be set yet.
        managerSeasonGoalSelectableDelegates = new()
        {
            [ManagerSeasonGoalSelectableCondition.notPrevious] = ManagerSeasonGoalSelectableIsNotPreviousSeasonGoal,
            [ManagerSeasonGoalSelectableCondition.minSeasonProgress] = ManagerSeasonGoalSelectableByMinSeasonProgress,
            [ManagerSeasonGoalSelectableCondition.maxSeasonProgress] = ManagerSeasonGoalSelectableByMaxSeasonProgress,
            [ManagerSeasonGoalSelectableCondition.minAverageSquadAge] = ManagerSeasonGoalSelectableByMinAverageSquadAge,
            [ManagerSeasonGoalSelectableCondition.maxAverageSquadAge] = ManagerSeasonGoalSelectableByMaxAverageSquadAge,
            [ManagerSeasonGoalSelectableCondition.hasBuildingToUpgrade] = ManagerSeasonGoalSelectableByBuildingUpgrades,
            [ManagerSeasonGoalSelectableCondition.averageSquadAgeNotBetween] = ManagerSeasonGoalSelectableByAverageSquadAgeNotBetween,
            [ManagerSeasonGoalSelectableCondition.noBuildingUpgradeSince] = SeasonGoalSelectableNoBuildingUpgradeSince,
            [ManagerSeasonGoalSelectableCondition.minT22Strength] = ManagerSeasonGoalSelectableByMinT22Strength,
            [ManagerSeasonGoalSelectableCondition.maxT22Strength] = ManagerSeasonGoalSelectableByMaxT22Strength,
        };
    }

    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    [Inject]
    public IManagerSkillsModel ManagerSkillsModel { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public ISeasonModel SeasonModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    /// <summary>A uniform index from 0 up to the given count, exclusive; the engine's generator unless a test sets another.</summary>
    public Func<int, int> DrawIndex { get; set; } = GlobalRandom.Range;

    public List<ManagerSeasonGoalPropertiesVO>? Properties { get; set; }

    public List<ManagerSeasonGoalPropertiesVO> GetSelectableManagerSeasonGoalPropertiesVO() => [.. (Properties ?? []).Where(IsSelectableSeasonGoal)];

    public ManagerSeasonGoalPropertiesVO? GetNextSeasonGoalPropertiesVO()
    {
        var selectable = GetSelectableManagerSeasonGoalPropertiesVO();
        // An empty selection is answered before the draw, so DrawIndex is only called with a count
        // of at least 1.
        return selectable.Count == 0 ? null : selectable[DrawIndex(selectable.Count)];
    }

    public bool IsSelectableSeasonGoal(ManagerSeasonGoalPropertiesVO properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        // An entry without conditions stays selectable.
        var selectable = true;
        foreach (var (condition, value) in properties.selectableCondition)
        {
            if (!managerSeasonGoalSelectableDelegates.TryGetValue(condition, out var check))
            {
                GameLog.Warning("No suitable selection delegate for condition " + condition);
                // Unlike a failed check, an unknown condition ends the loop at once, and the
                // conditions after it are not looked at.
                return false;
            }

            // Every condition is checked, also after one has failed.
            selectable = check(properties, value) && selectable;
        }

        return selectable;
    }

    private bool ManagerSeasonGoalSelectableIsNotPreviousSeasonGoal(ManagerSeasonGoalPropertiesVO properties, object? value)
    {
        if (!value.TryConvert<int>(out var count))
        {
            return false;
        }

        // With a count of 2, the player's two goals with the latest createdTimestamp are compared,
        // and the entry fails if either has its kind. A count of zero or less takes none, and All
        // on an empty sequence is true, so the condition then holds.
        var newest = ManagerSkillsModel.GetManagerSeasonGoalsByPlayerId(PlayerModel.MyPlayer?.id)
            .OrderByDescending(goal => goal.createdTimestamp)
            .Take(Math.Max(count, 0));
        // The catalogue type must equal the goal's class name exactly, the same name its factory
        // is bound under.
        return newest.All(goal => goal.GetType().Name != properties.type);
    }

    /// <summary>
    /// The value is an offset from the season's start. With a start of 1000 and a value of 500 this
    /// holds from 1501 on, while the maximum check holds up to 1499; at exactly 1500 neither does.
    /// Without a current season both fail.
    /// </summary>
    private bool ManagerSeasonGoalSelectableByMinSeasonProgress(ManagerSeasonGoalPropertiesVO properties, object? value) =>
        value.TryConvert<long>(out var progress) && SeasonModel.Current is { } season && season.startTime + progress < GameTimer.Now;

    private bool ManagerSeasonGoalSelectableByMaxSeasonProgress(ManagerSeasonGoalPropertiesVO properties, object? value) =>
        value.TryConvert<long>(out var progress) && SeasonModel.Current is { } season && GameTimer.Now < season.startTime + progress;

    /// <summary>
    /// Both age limits are strict, so an average equal to the value fails here and in the maximum
    /// check.
    /// </summary>
    private bool ManagerSeasonGoalSelectableByMinAverageSquadAge(ManagerSeasonGoalPropertiesVO properties, object? value) =>
        value.TryConvert<float>(out var age) && AverageSquadAge() > age;

    private bool ManagerSeasonGoalSelectableByMaxAverageSquadAge(ManagerSeasonGoalPropertiesVO properties, object? value) =>
        value.TryConvert<float>(out var age) && AverageSquadAge() < age;

    /// <summary>
    /// One matching instance is enough. With true, some building must list an upgrade; with false,
    /// some instance must have none, and an instance without a building counts as having none. A
    /// club without instances fails either way.
    /// </summary>
    private bool ManagerSeasonGoalSelectableByBuildingUpgrades(ManagerSeasonGoalPropertiesVO properties, object? value) =>
        value.TryConvert<bool>(out var upgradable) && BuildingInstances().Any(instance => (instance.building?.upgrades.Count > 0) == upgradable);

    private bool ManagerSeasonGoalSelectableByAverageSquadAgeNotBetween(ManagerSeasonGoalPropertiesVO properties, object? value)
    {
        // The value must be a map holding both min and max; a missing or unconvertible bound makes
        // the condition fail.
        if (value is not IReadOnlyDictionary<string, object?> band
            || !band.TryGetValue("min", out var min) || !band.TryGetValue("max", out var max)
            || !min.TryConvert<double>(out var low) || !max.TryConvert<double>(out var high))
        {
            return false;
        }

        var age = AverageSquadAge();
        // For a band of 20 to 24, an average of 19.9 or 24.1 holds, while 20 and 24 themselves
        // count as inside. AverageSquadAgeSeasonGoalProgress counts the same ends as inside.
        return age < low || age > high;
    }

    // An instance never upgraded counts from the account's creation.
    private bool SeasonGoalSelectableNoBuildingUpgradeSince(ManagerSeasonGoalPropertiesVO properties, object? value)
    {
        if (!value.TryConvert<long>(out var since))
        {
            return false;
        }

        var created = PlayerModel.MyPlayer?.creationTimeInMilliseconds ?? 0;
        // Any one instance suffices. With an endTime of 1000 and a value of 500, it holds once the
        // time is past 1500. Without a known player the creation time is 0.
        return BuildingInstances().Any(instance => (instance.endTime >= 1 ? instance.endTime : created) + since < GameTimer.Now);
    }

    /// <summary>
    /// Unlike the age checks, both strength limits include the value itself.
    /// </summary>
    private bool ManagerSeasonGoalSelectableByMinT22Strength(ManagerSeasonGoalPropertiesVO properties, object? value) =>
        value.TryConvert<float>(out var strength) && T22Strength() >= strength;

    private bool ManagerSeasonGoalSelectableByMaxT22Strength(ManagerSeasonGoalPropertiesVO properties, object? value) =>
        value.TryConvert<float>(out var strength) && T22Strength() <= strength;

    private float AverageSquadAge() => FieldPlayerModel.CalculatePreciseAverageAgeForMyClub();

    /// <summary>
    /// This is a sum over the top 22 players and not an average, so the configured limits must be
    /// on that scale.
    /// </summary>
    private float T22Strength() => FieldPlayerModel.GetByClubId(ClubModel.MyClub?.id).SumStrengthForNTopFieldPlayers(T22_PLAYERS);

    private List<BuildingInstanceVO> BuildingInstances() => InjectionBinder.GetInstance<IModel<BuildingInstanceVO>>().GetAll();
}
