using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.home.view.ui;

/// <summary>
/// Creates the 3D city of the home screen and draws it into its tile: from the template set on the scene, or from
/// the city bundle's template. Without either the city is not built and the page stays empty, with one warning.
/// </summary>
public class EnvironmentRenderer : BaseTileRenderer
{
    public const string BundleName = CityEnvironmentTemplate.BundleName;
    public const string AssetName = CityEnvironmentTemplate.AssetName;

    public SceneObject? Prefab;

    /// <summary>The run's bundle store; when the scene sets none, the one the login scene carries.</summary>
    public IAssetBundleLookup? assetBundleLookup;

    public TileRaycaster? TileRaycaster;

    private SceneObject? _instance;
    private AssetBundle? _prefabBundle;
    private bool _warned;

    public SceneObject? Instance => Exists(_instance) ? _instance : InstantiateEnvironment();

    public SceneObject? InstantiateEnvironment()
    {
        assetBundleLookup ??= FindObjectOfType<AssetBundleLookupReference>(includeInactive: true);
        if (assetBundleLookup is not null && !Exists(Prefab))
        {
            _prefabBundle = assetBundleLookup.GetBundle(BundleName);
            Prefab = _prefabBundle?.LoadAsset<SceneObject>(AssetName);
        }

        if (!Exists(Prefab))
        {
            if (!_warned)
            {
                _warned = true;
                GameLog.Warning("The city cannot be shown: the asset bundle \"" + BundleName + "\" with \"" + AssetName + "\" is not loaded.");
            }

            return null;
        }

        _instance = Instantiate(Prefab);
        if (_prefabBundle is not null)
        {
            foreach (var building in _instance.GetComponentsInChildren<BuildingView>(true))
            {
                building.assetBundle = _prefabBundle;
            }
        }

        var camera = _instance.GetComponent<Stage>()?.Camera;
        TargetCamera = camera;
        if (Exists(TileRaycaster))
        {
            TileRaycaster.TargetCamera = camera;
        }

        return _instance;
    }

    public void DestroyEnvironment()
    {
        if (Exists(_instance))
        {
            Destroy(_instance);
        }

        _instance = null;
    }

    protected override void Start()
    {
        if (!Exists(_instance))
        {
            InstantiateEnvironment();
        }

        base.Start();
    }

    protected override void OnDestroy()
    {
        DestroyEnvironment();
        base.OnDestroy();
    }
}
