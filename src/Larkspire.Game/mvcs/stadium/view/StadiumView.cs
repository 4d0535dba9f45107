using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.stadium.view;

/// <summary>
/// The 3D stadium interior behind a screen: it tints the seats and shows the model of a stadium level. While the
/// view's object is inactive, or before the stadium exists, a call does nothing and is not kept for later.
/// </summary>
public class StadiumView : View
{
    public EnvironmentRenderer? _renderer;

    public void SetColor(Color colour)
    {
        if (Stage() is { } stage)
        {
            stage.ColorTint = colour;
        }
    }

    /// <summary>Levels count from 1, the stage's models from 0.</summary>
    public void SetLevel(int level)
    {
        if (Stage() is { } stage)
        {
            stage.StatiumLevel = level - 1;
        }
    }

    protected override void OnCreate()
    {
        _renderer = GetComponent<EnvironmentRenderer>();
        base.OnCreate();
    }

    private StadiumInsideStage? Stage()
    {
        if (!Exists(SceneObject) || !SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        if (!Exists(_renderer))
        {
            _renderer = GetComponent<EnvironmentRenderer>();
        }

        return Exists(_renderer) && _renderer.Instance is { } instance ? instance.GetComponent<StadiumInsideStage>() : null;
    }
}
