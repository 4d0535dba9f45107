using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>The summary's player page: the list of evaluated players, or a notice when there are none.</summary>
public class FPSummaryListView : ListView<FPSummaryVO>
{
    public SceneObject? container;
    public SceneObject? noPlayersScreen;

    public override List<FPSummaryVO>? Data
    {
        get => base.Data;
        set
        {
            var any = value is { Count: > 0 };
            container?.SetActive(any);
            noPlayersScreen?.SetActive(!any);
            base.Data = value;
        }
    }
}
