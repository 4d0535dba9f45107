using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>A column that depends on the manager's club: filled when the view names the club, not by a new entry alone.</summary>
public interface ITransferOverviewClubRenderer
{
    void SetMyClubId(ObjectId? myClubId);
}
