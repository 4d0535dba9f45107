using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>One row of the manager level table: the experience from which the level applies and its manager points.</summary>
public class ManagerLevelPropertiesVO : BaseVO
{
    public int level;

    public int xp;

    public long mp;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Level: {0}, XP: {1}, SP: {2}", level, xp, mp);
}
