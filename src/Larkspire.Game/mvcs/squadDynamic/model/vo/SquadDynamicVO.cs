using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

/// <summary>A club's team chemistry, by club id; its further fields come with the squad dynamic feature.</summary>
public class SquadDynamicVO : BaseVO
{
    /// <summary>A record frozen in a match snapshot, never held by the model.</summary>
    public bool isSnapshot;
}
