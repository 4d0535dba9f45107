using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.managerSkills.view;

/// <summary>Keeps a manager-action control of a screen template out of view: its object hides as it starts.</summary>
public class UIDisableManagerAction : Behaviour
{
    protected override void Start() => SceneObject.SetActive(false);
}
