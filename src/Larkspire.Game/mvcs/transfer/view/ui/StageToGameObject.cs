using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.transfer.view.ui;

/// <summary>A scene object shown in one state of the player detail screen.</summary>
public class StageToGameObject
{
    public FieldPlayerDetailState state;

    public SceneObject? gameObject;
}
