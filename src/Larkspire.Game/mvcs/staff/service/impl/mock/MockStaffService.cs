/*
 * Serves staff data without a backend, calling back before each load method returns.
 * LoadStaffProperties generates the offers, while LoadEmployeeInstances reports one running
 * contract whose employee it looks up in the employee model. Perks, predefined employees and perk
 * pools come back as empty lists, and the names load reports an error. Buying, extending,
 * releasing and reloading given instances throw NotImplementedException.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.service.impl.mock;

/// <summary>Offline staff: three made-up offers per category, a co-coach hired for a week, and nothing that changes state.</summary>
public class MockStaffService : IStaffService
{
    public const string INSTANCE_ID = "MockEmployerInstance1";
    /// <summary>
    /// Milliseconds: 7 days x 24 h x 3,600 s x 1,000 = 604,800,000, in step with the
    /// contractDuration of 7 on the offers.
    /// </summary>
    public const long CONTRACT_LENGTH = 604_800_000;

    /// <summary>
    /// Each category here gets three offers, so a load returns 4 x 3 = 12. LoadEmployeeInstances
    /// relies on coCoach being among them.
    /// </summary>
    private static readonly EmployeeCategory[] Categories = [EmployeeCategory.coach, EmployeeCategory.coCoach, EmployeeCategory.scout, EmployeeCategory.analyst];

    [Inject]
    public IEmployeeModel employeeModel { get; set; } = null!;

    /// <summary>
    /// Optional, so the mock also works where no player model is bound; the instance then has a
    /// null player.
    /// </summary>
    [Inject(Optional = true)]
    public IPlayerModel? playerModel { get; set; }

    /// <summary>
    /// The error callback goes unused, and the properties handed over are a fresh object with its
    /// defaults.
    /// </summary>
    public void LoadStaffProperties(Action<List<EmployeeVO>, StaffPropertiesVO> success, Action<IReadOnlyDictionary<string, object?>> error)
    {
        ArgumentNullException.ThrowIfNull(success);
        var rng = new SeededRandom();
        var offers = new List<EmployeeVO>();
        foreach (var category in Categories)
        {
            for (var index = 0; index < 3; index++)
            {
                // Two draws are made per offer, first the roll and then the amount. A roll of 50
                // gives a currency2 price from 50 up to 5,000, a roll of 51 a currency1 price from
                // 1,000,000 up to 5,000,000.
                var roll = rng.Next(0, 100);
                offers.Add(new EmployeeVO
                {
                    name = "MockEmployer " + category + " " + index,
                    shortCode = category + "_" + index,
                    contractDuration = 7,
                    pricing = roll < 51
                        ? new PricingVO { currency = Currency.currency2, amount = rng.Next(50, 5000) }
                        : new PricingVO { currency = Currency.currency1, amount = rng.Next(1_000_000, 5_000_000) },
                    category = category,
                    bonusDescription = "property_employer_bonus_description_coach_00" + index,
                });
            }
        }

        success(offers, new StaffPropertiesVO());
    }

    public void LoadEmployeeInstances(Action<List<EmployeeInstanceVO>> success, Action<IReadOnlyDictionary<string, object?>> error)
    {
        ArgumentNullException.ThrowIfNull(success);
        // Read once, so that start and end differ by exactly CONTRACT_LENGTH.
        var now = GameTimer.Now;
        // The code looked up is "coCoach_1", the one LoadStaffProperties gives the co-coach offer
        // with index 1. Changing the short code format there breaks this lookup.
        success([new EmployeeInstanceVO
        {
            id = INSTANCE_ID,
            player = playerModel?.MyPlayer,
            employee = employeeModel.GetByShortCode(EmployeeCategory.coCoach + "_1"),
            startTime = now,
            endTime = now + CONTRACT_LENGTH,
        }]);
    }

    public void BuyEmployee(EmployeeVO employer, SeasonVO? season, bool replace, Action<EmployeeInstanceVO> success,
        Action<IReadOnlyDictionary<string, object?>> error) => throw new NotImplementedException();

    public void LoadEmployeeInstances(List<EmployeeInstanceVO> ids, Action<List<EmployeeInstanceVO>> success,
        Action<IReadOnlyDictionary<string, object?>> error) => throw new NotImplementedException();

    public void ExtendEmployeeContract(EmployeeInstanceVO employerInstance, Action<EmployeeInstanceVO> success,
        Action<IReadOnlyDictionary<string, object?>> error) => throw new NotImplementedException();

    public void ReleaseEmployee(EmployeeInstanceVO employerInstance, Action<EmployeeInstanceVO> success,
        Action<IReadOnlyDictionary<string, object?>> error) => throw new NotImplementedException();

    public void LoadStaffPerks(Action<List<StaffPerkVO>> success, Action<IReadOnlyDictionary<string, object?>> error) => success([]);

    /// <summary>
    /// Takes the error path, so no bytes reach the callback and a name list fed from it stays as it
    /// was.
    /// </summary>
    public void LoadStaffNames(Action<byte[]> callback, Action<string> errorCallback) => errorCallback("Not implemented in mock service");

    public void LoadPredefinedEmployees(Action<List<EmployeeVO>> success, Action<IReadOnlyDictionary<string, object?>> error) => success([]);

    public void LoadStaffPerkPools(Action<List<StaffPerkPoolVO>> success, Action<IReadOnlyDictionary<string, object?>> error) => success([]);
}
