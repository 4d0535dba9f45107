using System.Collections;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// Scrolls a clipped panel two frames after start so that a child stands at the centre of its clipped area.
/// It scrolls as the toolkit's scroll views do: the panel moves and its clip offset moves back by the same
/// amount, so the visible area stays where it is and the content slides under it.
/// </summary>
public class UISetToChildOnStart : Behaviour
{
    public UiPanel? panel;
    public SceneObject? child;

    private bool _started;

    internal bool Started => _started;

    protected override void Start() => StartRoutine(ScrollToChild());

    private IEnumerator ScrollToChild()
    {
        yield return null;
        yield return null;
        if (EngineObject.Exists(panel) && EngineObject.Exists(child))
        {
            var inPanel = panel.Transform.InverseTransformPoint(child.Transform.Position);
            var region = panel.FinalClipRegion;
            var delta = new Vector3(region.X - inPanel.X, region.Y - inPanel.Y, 0f);
            panel.Transform.LocalPosition += delta;
            panel.ClipOffset -= new Vector2(delta.X, delta.Y);
            panel.Refresh();
        }

        _started = true;
    }
}
