using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// Shows what a camera renders in a texture tile: it owns the render texture, sized in screen pixels to the tile's
/// texture widget (or to its resizable tile's target) times the config's ratio, and points its camera at it. On an
/// object without a widget the texture is <see cref="Width"/> × <see cref="Height"/> (the portrait queue's renderer).
/// The camera renders on <see cref="Render"/>, after a size change in <see cref="UpdateMode.OnUiChange"/>, once at
/// start in <see cref="UpdateMode.OnStart"/>, and in <see cref="UpdateMode.Always"/> with the engine's camera cycle for
/// as long as the widget is drawn.
/// </summary>
public class BaseTileRenderer : Behaviour, ITextureRenderer
{
    /// <summary>Run after each render.</summary>
    public List<Action> onRender = [];

    public TileRenderTargetConfig TargetConfig = new();

    public UpdateMode Mode = UpdateMode.OnDemand;

    /// <summary>Divides the texture's resolution.</summary>
    public float renderDownsampling = 1f;

    public int Width = 256;

    public int Height = 256;

    private Camera? _targetCamera;
    private RenderTexture? _renderTexture;
    private UiTexture? _uiTexture;
    private RenderTextureDescriptor? _renderTextureDescriptor;
    protected ResizableTile? _resizableTile;
    private bool _uiChangeDirty;
    private bool _uiRenderDirty;
    private bool _subscribed;

    public enum UpdateMode
    {
        OnDemand = 0,
        OnUiChange = 1,
        Always = 2,
        OnStart = 3,
    }

    public RenderTexture? RenderTexture => _renderTexture;

    public Camera? TargetCamera
    {
        get => _targetCamera;
        set
        {
            _targetCamera = value;
            if (!Exists(value))
            {
                return;
            }

            if (value.AllowMsaa != TargetConfig.Msaa)
            {
                ReleaseRenderTexture();
            }

            AllocateRenderTexture();
            value.TargetTexture = _renderTexture;
            value.Enabled = Mode == UpdateMode.Always;
        }
    }

    /// <summary>UI units per texture pixel: the root's pixel size adjustment times <see cref="renderDownsampling"/>.</summary>
    public float PixelSizeAdjustment
    {
        get
        {
            var root = UiRoot.Find(Transform);
            var adjustment = Exists(root) ? root.PixelSizeAdjustment : 1f;
            return adjustment * (renderDownsampling > 0f ? renderDownsampling : 1f);
        }
    }

    public virtual void Render() => RenderInternal();

    /// <summary>The tile's size in pixels before the ratio.</summary>
    protected virtual (int Width, int Height) ComputeTargetSize()
    {
        if (Exists(_resizableTile) && Exists(_resizableTile.TargetRect))
        {
            return TargetRectSize(_resizableTile.TargetRect);
        }

        if (!Exists(_uiTexture))
        {
            return (Width, Height);
        }

        var adjustment = PixelSizeAdjustment;
        return ((int)(_uiTexture.Width / adjustment), (int)(_uiTexture.Height / adjustment));
    }

    protected (int Width, int Height) TargetRectSize(UiRect target)
    {
        var corners = target.LocalCorners;
        var adjustment = PixelSizeAdjustment;
        return ((int)((corners[2].X - corners[0].X) / adjustment), (int)((corners[2].Y - corners[0].Y) / adjustment));
    }

    protected override void OnCreate()
    {
        _uiTexture = GetComponent<UiTexture>();
        _resizableTile = GetComponent<ResizableTile>();
        _uiChangeDirty = false;
        _uiRenderDirty = false;
        Subscribe();
    }

    /// <summary>
    /// The share of a tile's size its texture is rendered at for an engine quality level: half at low, three quarters
    /// at medium, all at high (the engine's own level until a quality level is forced).
    /// </summary>
    public static float QualityRatio(int qualityLevel) => qualityLevel switch
    {
        <= 0 => 0.5f,
        1 => 0.75f,
        _ => 1f,
    };

    protected override void Start()
    {
        if (Mode == UpdateMode.OnStart)
        {
            Render();
        }
    }

    protected override void Update()
    {
        if (!_uiChangeDirty)
        {
            return;
        }

        _uiChangeDirty = false;
        AllocateRenderTexture();
        if (Mode == UpdateMode.OnUiChange)
        {
            RenderInternal();
        }
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        ReleaseRenderTexture();
    }

    private void RenderInternal()
    {
        if (!Exists(_targetCamera))
        {
            return;
        }

        if (_renderTexture is null)
        {
            AllocateRenderTexture();
        }

        _targetCamera.TargetTexture = _renderTexture;
        _targetCamera.Render();
        foreach (var callback in onRender.ToArray())
        {
            callback();
        }
    }

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        if (Exists(_uiTexture))
        {
            _uiTexture.OnChange.Add(OnWidgetChanged);
            _uiTexture.OnRender.Add(OnWidgetDrawn);
        }

        Camera.BeginCameraRendering += OnBeginCameraRendering;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        if (_uiTexture is not null)
        {
            _uiTexture.OnChange.Remove(OnWidgetChanged);
            _uiTexture.OnRender.Remove(OnWidgetDrawn);
        }

        Camera.BeginCameraRendering -= OnBeginCameraRendering;
    }

    private void OnWidgetChanged() => _uiChangeDirty = true;

    private void OnWidgetDrawn()
    {
        _uiRenderDirty = true;
        if (Mode == UpdateMode.Always && Exists(_targetCamera))
        {
            _targetCamera.Enabled = true;
        }
    }

    // A camera cycle in which the widget was not drawn switches the camera off, so hidden tiles cost no rendering.
    private void OnBeginCameraRendering(Camera camera)
    {
        if (Mode != UpdateMode.Always || !ReferenceEquals(camera, _targetCamera) || !Exists(_uiTexture))
        {
            return;
        }

        if (_uiRenderDirty)
        {
            _uiRenderDirty = false;
        }
        else
        {
            camera.Enabled = false;
        }
    }

    private void AllocateRenderTexture()
    {
        var (targetWidth, targetHeight) = ComputeTargetSize();
        var ratio = TargetConfig.Ratio * QualityRatio(Application.QualityLevel);
        var width = Math.Max(1, (int)(targetWidth * ratio));
        var height = Math.Max(1, (int)(targetHeight * ratio));
        if (_renderTexture is { } current && current.Width == width && current.Height == height)
        {
            return;
        }

        ReleaseRenderTexture();
        // Taken at the first allocation (templates set the config after adding the component); one sample, once
        // chosen for a camera without MSAA, stays for every later texture.
        var descriptor = _renderTextureDescriptor ?? TargetConfig.Descriptor;
        if (Exists(_targetCamera) && !_targetCamera.AllowMsaa)
        {
            descriptor = descriptor with { MsaaSamples = 1 };
        }

        _renderTextureDescriptor = descriptor;
        _renderTexture = RenderTexture.GetTemporary(descriptor with { Width = width, Height = height });
        _renderTexture.DiscardContents();
        if (Exists(_targetCamera))
        {
            _targetCamera.TargetTexture = _renderTexture;
        }

        if (Exists(_uiTexture))
        {
            _uiTexture.MainTexture = _renderTexture;
        }
    }

    private void ReleaseRenderTexture()
    {
        if (_renderTexture is null)
        {
            return;
        }

        if (Exists(_targetCamera) && _targetCamera.TargetTexture == _renderTexture)
        {
            _targetCamera.TargetTexture = null;
        }

        if (Exists(_uiTexture) && _uiTexture.MainTexture == _renderTexture)
        {
            _uiTexture.MainTexture = null;
        }

        RenderTexture.ReleaseTemporary(_renderTexture);
        _renderTexture = null;
    }
}
