/*
 * Builds one offer per perk pool for each category. GenerateDailyOffers fixes the day's midnight,
 * seeds a single generator from it and passes that through all categories and pools. For each
 * pool, CreateInstance makes the offer with its name, GetPerk draws one perk per list, and
 * ApplyPerks turns the perks into a short code and merged properties. As the draws share one
 * generator, adding, removing or reordering a draw changes what comes after it for the same seed.
 * The price mapping and perk pools must be loaded first.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.factory;

/// <summary>
/// Generates the daily offers on the device. The generator is seeded by the local day and every draw happens in
/// a fixed order, so every run of one day, on any device of the time zone, and the backend's check of a hire,
/// arrive at the same offers.
/// </summary>
public class EmployeeFactory : IEmployeeFactory
{
    /// <summary>
    /// Bounds the loop in GetPerk, which could otherwise run forever on a list whose perks are all
    /// held already.
    /// </summary>
    public const int MAX_PERK_DRAWS = 20;
    public const long DAY = 86_400_000;

    /// <summary>
    /// Enum.GetValues sorts by numeric value, and that order decides which category draws first. A
    /// new category numbered below existing ones would therefore shift the draws of those after it.
    /// </summary>
    private static readonly EmployeeCategory[] Categories = Enum.GetValues<EmployeeCategory>();

    [Inject]
    public IStaffPerkPoolModel PerkPoolModel { get; set; } = null!;

    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    /// <summary>The zone whose midnight starts the day: the device clock's.</summary>
    public static TimeZoneInfo TimeZone => Engine.CurrentOrNull?.DeviceClock.LocalZone ?? TimeZoneInfo.Local;

    // The midnight of the run in progress; outside a run, that of the game clock's day.
    private long? runMidnight;

    /// <summary>The Unix ms of the local midnight that starts the day holding <paramref name="now"/>.</summary>
    public static long LocalMidnight(long now, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(now), zone);
        var date = local.DateTime.Date;
        // The offset is looked up for midnight itself, not for now, since the two differ on a day
        // when the clocks change. In a zone at UTC+2, now 1700000000000 is 00:13:20 local time, so
        // the result is 800 seconds earlier, 1699999200000, and the seed is 1699999200.
        return new DateTimeOffset(date, zone.GetUtcOffset(date)).ToUnixTimeMilliseconds();
    }

    /// <summary>The day's seed: the local midnight in whole Unix seconds.</summary>
    public static int SeedOf(long localMidnight) => unchecked((int)(localMidnight / 1000));

    public List<EmployeeVO> GenerateDailyOffers(long now)
    {
        // Kept in a field so that CreateInstance gives every offer of the run the same window as
        // the seed, even if the game clock passes midnight meanwhile.
        runMidnight = LocalMidnight(now, TimeZone);
        try
        {
            var rng = new SeededRandom(SeedOf(runMidnight.Value));
            var offers = new List<EmployeeVO>();
            foreach (var category in Categories)
            {
                offers.AddRange(Generate(category, rng));
            }

            return offers;
        }
        finally
        {
            // Cleared even when generation throws, so that a later direct call to Generate does
            // not pick up an old day.
            runMidnight = null;
        }
    }

    public List<EmployeeVO> Generate(EmployeeCategory category, SeededRandom rng)
    {
        ArgumentNullException.ThrowIfNull(rng);
        // The pools are taken in model order, and those of tier None are filtered out before they
        // use any draw. ToList makes the lazy query run here, so this category's draws are done
        // before the next category starts.
        return PerkPoolModel.GetAll()
            .Where(pool => pool.employeeCategory == category && pool.employeeTier != EmployeeTier.None)
            .Select(pool => Generate(rng, pool))
            .ToList();
    }

    public virtual EmployeeVO Generate(SeededRandom rng, StaffPerkPoolVO pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        // The name is picked before the perks; swapping the two steps would change both for a
        // given seed.
        var employee = CreateInstance(rng, pool);
        foreach (var list in pool.pools)
        {
            // Perks drawn from earlier lists are passed as the ones to avoid. A null result adds
            // nothing, so an offer can end up with fewer perks than the pool has lists.
            if (GetPerk(rng, list, employee.perks!) is { } perk)
            {
                employee.perks!.Add(perk);
            }
        }

        ApplyPerks(employee);
        return employee;
    }

    public virtual EmployeeVO CreateInstance(SeededRandom rng, StaffPerkPoolVO pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        // Direct calls outside GenerateDailyOffers have no run midnight and use the day of the
        // game clock.
        var midnight = runMidnight ?? LocalMidnight(GameTimer.Now, TimeZone);
        return new EmployeeVO
        {
            tier = pool.employeeTier,
            category = pool.employeeCategory,
            shortCode = "",
            isEnabled = true,
            perks = [],
            bonusDescription = "",
            name = StaffUtil.GetRandomStaffName(rng).ToString(),
            availableTime = new TimeSpanVO(midnight, midnight + DAY),
            source = EmployeeSource.Generated,
            // Every daily offer is priced from the coach row, whatever its own category.
            pricing = GetBasePriceByCategoryAndTier(EmployeeCategory.coach, pool.employeeTier),
        };
    }

    /// <summary>
    /// Call this once per offer: it appends each perk's id to the short code, so a second call
    /// would append them again. Perks with ids "a" and "b", drawn in that order, append "ab".
    /// </summary>
    public virtual void ApplyPerks(EmployeeVO employee)
    {
        ArgumentNullException.ThrowIfNull(employee);
        foreach (var perk in employee.perks ?? [])
        {
            employee.shortCode += (string?)perk.id;
            // A property cannot be passed by ref, so the value goes through a local and is written
            // back after the merge.
            var properties = employee.properties;
            MergeEmployeeProperties(perk.properties, ref properties);
            employee.properties = properties!;
        }
    }

    public virtual void MergeEmployeeProperties(EmployeePropertyVO? source, ref EmployeePropertyVO? destination)
    {
        if (source is null)
        {
            return;
        }

        if (destination is null)
        {
            // The first perk's values are copied because later merges write into the destination,
            // and would otherwise alter the perk object that other offers share.
            destination = Copy(source);
            return;
        }

        // Values do not add up; the larger one wins. Perks with 2 and 5 for the same property give
        // 5, whatever their order.
        destination.freshnesGain = Math.Max(destination.freshnesGain, source.freshnesGain);
        destination.freshnesDrain = Math.Max(destination.freshnesDrain, source.freshnesDrain);
        destination.moralGain = Math.Max(destination.moralGain, source.moralGain);
        destination.moralDrain = Math.Max(destination.moralDrain, source.moralDrain);
        destination.formGain = Math.Max(destination.formGain, source.formGain);
        destination.formDrain = Math.Max(destination.formDrain, source.formDrain);
        destination.injuryFactor = Math.Max(destination.injuryFactor, source.injuryFactor);
        destination.redCardFactor = Math.Max(destination.redCardFactor, source.redCardFactor);
        destination.guestMatchBoost = Math.Max(destination.guestMatchBoost, source.guestMatchBoost);
        destination.strongerOpponentBoost = Math.Max(destination.strongerOpponentBoost, source.strongerOpponentBoost);
        destination.scoutingLevel = Math.Max(destination.scoutingLevel, source.scoutingLevel);
        destination.analysisLevel = Math.Max(destination.analysisLevel, source.analysisLevel);
        if (source.formMax is not { } sourceMax)
        {
            return;
        }

        if (destination.formMax is not { } destinationMax)
        {
            // Copied for the same reason as above: the dictionary may be changed by the next
            // perk's merge.
            destination.formMax = new Dictionary<FieldPlayerPlayStyle, int>(sourceMax);
            return;
        }

        foreach (var (style, value) in sourceMax)
        {
            if (destinationMax.TryGetValue(style, out var held))
            {
                destinationMax[style] = Math.Max(held, value);
            }
        }
    }

    /// <summary>Draws until a perk not yet held comes up, at most twenty times; the last draw stands even when held.</summary>
    public virtual StaffPerkVO? GetPerk(SeededRandom rng, List<StaffPerkProbabilityVO> distribution, List<StaffPerkVO> excludeList)
    {
        ArgumentNullException.ThrowIfNull(excludeList);
        var distributor = new NonUniformDistributor<StaffPerkProbabilityVO>(distribution, rng);
        StaffPerkVO? perk;
        var draws = 0;
        // A null perk is retried like a held one. Each retry advances the shared generator and so
        // affects later draws. If the twentieth draw is still null, null is returned and the
        // caller skips it.
        do
        {
            perk = distributor.Next().perk;
            draws++;
        }
        while ((perk is null || excludeList.Contains(perk)) && draws < MAX_PERK_DRAWS);

        return perk;
    }

    /// <summary>The configuration's own price object of the first row of the category that prices the tier.</summary>
    public virtual PricingVO? GetBasePriceByCategoryAndTier(EmployeeCategory category, EmployeeTier tier)
    {
        // A row of the right category that lacks the tier is passed over, so a later row can still
        // supply the price. Without properties or a mapping there are no rows and the price is
        // null.
        foreach (var row in ConfigurationModel.StaffProperties?.priceMapping ?? [])
        {
            if (row.category == category && row.pricing.TryGetValue(tier, out var pricing))
            {
                return pricing;
            }
        }

        return null;
    }

    /// <summary>
    /// The formMax dictionary is duplicated too, since sharing it would let a merge raise the
    /// values of the source perk.
    /// </summary>
    private static EmployeePropertyVO Copy(EmployeePropertyVO source) => new()
    {
        freshnesGain = source.freshnesGain,
        freshnesDrain = source.freshnesDrain,
        moralGain = source.moralGain,
        moralDrain = source.moralDrain,
        formGain = source.formGain,
        formDrain = source.formDrain,
        injuryFactor = source.injuryFactor,
        redCardFactor = source.redCardFactor,
        guestMatchBoost = source.guestMatchBoost,
        strongerOpponentBoost = source.strongerOpponentBoost,
        scoutingLevel = source.scoutingLevel,
        analysisLevel = source.analysisLevel,
        formMax = source.formMax is null ? null : new(source.formMax),
    };
}
