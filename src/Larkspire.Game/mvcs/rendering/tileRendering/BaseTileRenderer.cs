using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// Shows what a camera renders in a texture tile: it owns the render texture, sized to the tile's texture widget
/// times the config's ratio (to <see cref="Width"/> × <see cref="Height"/> on an object without a widget), and
/// points its camera at it. The camera renders on <see cref="Render"/>, once at start in <see cref="UpdateMode.OnStart"/>,
/// and with the engine's camera cycle in <see cref="UpdateMode.Always"/>.
/// </summary>
public class BaseTileRenderer : Behaviour, ITextureRenderer
{
    public TileRenderTargetConfig TargetConfig = new();

    public UpdateMode Mode = UpdateMode.OnDemand;

    public int Width = 256;

    public int Height = 256;

    private Camera? _targetCamera;
    private RenderTexture? _renderTexture;
    private UiTexture? _uiTexture;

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

            AllocateRenderTexture();
            value.TargetTexture = _renderTexture;
            value.Enabled = Mode == UpdateMode.Always;
        }
    }

    public virtual void Render()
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
    }

    /// <summary>The tile's size in pixels before the ratio.</summary>
    protected virtual (int Width, int Height) ComputeTargetSize() =>
        Exists(_uiTexture) ? (_uiTexture.Width, _uiTexture.Height) : (Width, Height);

    protected override void OnCreate() => _uiTexture = GetComponent<UiTexture>();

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

    protected override void OnDestroy() => ReleaseRenderTexture();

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
        _renderTexture = RenderTexture.GetTemporary(TargetConfig.Descriptor with { Width = width, Height = height });
        _renderTexture.DiscardContents();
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
