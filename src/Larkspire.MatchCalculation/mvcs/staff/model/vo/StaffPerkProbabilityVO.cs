using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>One weighted entry of a perk list.</summary>
public class StaffPerkProbabilityVO : IProbabilityProvider
{
    public StaffPerkVO? perk;
    public int probability;

    public int Probability => probability;
}
