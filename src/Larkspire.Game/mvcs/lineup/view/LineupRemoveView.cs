using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>The removal area: a player dropped here leaves the lineup, whatever his state.</summary>
public class LineupRemoveView : View, IDropListener<FieldPlayerVO>
{
    public SceneObject? rolesPanel;

    public readonly Signal<FieldPlayerVO> removeFieldPlayerFromLineupSignal = new();

    public void OnDropElement(FieldPlayerVO vo, SceneObject go, SceneObject target)
    {
        EngineObject.Destroy(go);
        removeFieldPlayerFromLineupSignal.Dispatch(vo);
    }
}
