using Larkspire.Engine;

/// <summary>
/// Soft skin for the 3D players: a screen-space blur of the camera's light buffer with the blur shader's two passes.
/// Our renderer lights forward, with neither a light buffer nor command lists, so the blur itself is left out; the
/// component still makes its material and sets the shader's values and keywords as a deferred renderer would need them.
/// </summary>
public class SkinShading : Behaviour
{
    public const string KernelWidthProperty = "_KernelWidth";
    public const string DepthBlendProperty = "_DepthBlend";
    public const string QualityHighKeyword = "SSSS_QUALITY_HIGH";
    public const string QualityMediumKeyword = "SSSS_QUALITY_MEDIUM";
    public const string QualityLowKeyword = "SSSS_QUALITY_LOW";
    public const string FollowSurfaceKeyword = "SSSS_FOLLOW_SURFACE";

    public Shader? BlurShader;

    public SampleCount Quality = SampleCount.Medium;

    public float KernelWidth = 0.05f;

    public bool BilateralBlur = true;

    public float DepthBlend = 50f;

    private Camera? _camera;
    private Material? _blurMaterial;
    private int _kernelWidthId;
    private int _depthBlendId;

    public enum SampleCount
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    internal Material? BlurMaterial => _blurMaterial;

    internal Camera? TargetCamera => _camera;

    protected override void OnEnable()
    {
        if (BlurShader is null)
        {
            Log.Warning($"SkinShading on '{SceneObject.Name}' has no blur shader.");
            _blurMaterial = null;
        }
        else
        {
            _blurMaterial = new Material(BlurShader) { Name = "Skin Blur" };
        }

        _camera = GetComponent<Camera>();
        _kernelWidthId = Shader.PropertyToId(KernelWidthProperty);
        _depthBlendId = Shader.PropertyToId(DepthBlendProperty);
    }

    protected override void Start()
    {
        if (_blurMaterial is null)
        {
            return;
        }

        _blurMaterial.SetFloat(_kernelWidthId, KernelWidth);
        _blurMaterial.SetFloat(_depthBlendId, DepthBlend);
        SetKeyword(_blurMaterial, QualityHighKeyword, Quality == SampleCount.High);
        SetKeyword(_blurMaterial, QualityMediumKeyword, Quality == SampleCount.Medium);
        SetKeyword(_blurMaterial, QualityLowKeyword, Quality == SampleCount.Low);
        SetKeyword(_blurMaterial, FollowSurfaceKeyword, BilateralBlur);
    }

    private static void SetKeyword(Material material, string keyword, bool on)
    {
        if (on)
        {
            material.EnableKeyword(keyword);
        }
        else
        {
            material.DisableKeyword(keyword);
        }
    }
}
