using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// A small 3D scene rendered into a tile: a camera and the renderables in front of it, all on one engine layer
/// that the scene's <see cref="StageManager"/> hands out, so the camera sees this stage's objects only.
/// </summary>
public class Stage : Behaviour
{
    public Camera? Camera;

    public List<Renderable?> Renderables = [];

    private StageManager? stageManager;
    private List<Renderable?> _renderables = [];
    private int _layer;

    /// <summary>The manager this stage registered with, until the stage is destroyed.</summary>
    public StageManager? Manager => stageManager;

    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            UpdateLayer();
        }
    }

    public void AddRenderable(Renderable renderable)
    {
        ArgumentNullException.ThrowIfNull(renderable);
        _renderables.Add(renderable);
        renderable.Layer = _layer;
    }

    public void RemoveRenderable(Renderable renderable) => _renderables.Remove(renderable);

    protected override void OnCreate() => SetUp();

    /// <summary>Takes a layer from the scene's manager; subclasses run this first, then their own set-up.</summary>
    protected virtual void SetUp()
    {
        _renderables = [.. Renderables];
        stageManager = StageManager.Instance
            ?? throw new InvalidOperationException("The stage '" + Name + "' was created with no StageManager in its scene.");
        stageManager.RegisterStage(this);
    }

    protected override void OnDestroy()
    {
        if (stageManager is null)
        {
            return;
        }

        // A manager destroyed before its stages has nothing left to give back to.
        if (Exists(stageManager))
        {
            stageManager.UnregisterStage(this);
        }

        stageManager = null;
    }

    private void UpdateLayer()
    {
        foreach (var renderable in _renderables)
        {
            if (Exists(renderable))
            {
                renderable.Layer = _layer;
            }
        }

        if (Exists(Camera))
        {
            Camera.CullingMask = 1 << (_layer % 32);
        }
    }
}
