using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.staff.factory;

/// <summary>Makes the day's staff offers from the perk pools.</summary>
public interface IEmployeeFactory
{
    /// <summary>The new offers of one category, drawn from the generator in pool order.</summary>
    List<EmployeeVO> Generate(EmployeeCategory category, SeededRandom rng);

    /// <summary>The offers of every category for the local day that holds <paramref name="now"/>, from that day's seed.</summary>
    List<EmployeeVO> GenerateDailyOffers(long now);
}
