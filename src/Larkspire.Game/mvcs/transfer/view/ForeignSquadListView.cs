using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>The players of another manager's club; nothing on it acts on them.</summary>
public class ForeignSquadListView : ListView<FieldPlayerVO>
{
    public UiLabel? clubName;
}
