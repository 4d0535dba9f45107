using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.youthAcademy.model.vo;

/// <summary>Least form of a young player of the academy until the academy lands: the home tile only counts them.</summary>
public class YouthPlayerVO : BaseVO
{
}
