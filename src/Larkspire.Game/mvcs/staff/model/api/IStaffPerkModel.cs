using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.api;

/// <summary>The staff perks by their textual id.</summary>
public interface IStaffPerkModel : IModel<StaffPerkVO>
{
}
