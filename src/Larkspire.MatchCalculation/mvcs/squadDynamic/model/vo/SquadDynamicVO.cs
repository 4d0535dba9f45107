using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

/// <summary>A club's team chemistry, by club id; its further members come with the squad dynamic feature.</summary>
public class SquadDynamicVO : BaseVO
{
    public List<SquadDynamicPropertyVO> properties = [];

    /// <summary>Only properties with these keys are shown and counted in totals.</summary>
    public List<string> renderableKeys =
        ["age", "competition", "teamplay", "leadership", "morale", "employees", "youthplayers", "legendary", "captain"];

    /// <summary>A record frozen in a match snapshot, never held by the model.</summary>
    public bool isSnapshot;
}
