using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>A loading spinner that screens show around their backend requests, optionally with a tile that blocks the area.</summary>
public class SpinnerFeature : Behaviour
{
    public SceneObject? blockedTile;

    private bool shownOnce;

    public void StartLoading() => Show(true);

    public void FinishLoading() => Show(false);

    protected override void OnEnable()
    {
        if (shownOnce)
        {
            return;
        }

        shownOnce = true;
        Show(true);
    }

    private void Show(bool shown)
    {
        if (EngineObject.Exists(this))
        {
            SceneObject.SetActive(shown);
        }

        if (EngineObject.Exists(blockedTile))
        {
            blockedTile.SetActive(shown);
        }
    }
}
