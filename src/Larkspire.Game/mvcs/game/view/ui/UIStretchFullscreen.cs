using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>Stretches its widget over the whole UI root, overhanging each edge by 4 units so no seam shows.</summary>
public class UIStretchFullscreen : Behaviour
{
    private const int Overhang = 4;

    public void Stretch()
    {
        if (GetComponent<UiRect>() is not { } rect || UiRoot.Find(Transform) is not { } root)
        {
            return;
        }

        rect.LeftAnchor.Set(root.Transform, 0f, -Overhang);
        rect.RightAnchor.Set(root.Transform, 1f, Overhang);
        rect.BottomAnchor.Set(root.Transform, 0f, -Overhang);
        rect.TopAnchor.Set(root.Transform, 1f, Overhang);
        rect.ResetAndUpdateAnchors();
    }

    protected override void Start() => Stretch();
}
