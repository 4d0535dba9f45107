using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util.objectPool;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Puts one loading spinner on any object: a spinner already on it or below is reused, else one is taken from the
/// object pool. The template is about one unit across; callers scale it to their object.
/// </summary>
public static class LoadingEffect
{
    public const string PREFAB_PATH = "Prefabs/r7k/BasicElements/LoadingEffect";

    private static SceneObject? _prefab;

    // The template of an engine that has gone (a test's) is loaded again.
    private static Engine? _prefabEngine;

    public static SceneObject? Prefab
    {
        get
        {
            if (!EngineObject.Exists(_prefab) || _prefabEngine != Engine.Current)
            {
                _prefab = Resources.Load<SceneObject>(PREFAB_PATH);
                _prefabEngine = Engine.Current;
            }

            return _prefab;
        }
    }

    public static SpinnerFeature? StartLoading(SceneObject parent) => StartLoading(parent, null, Vector3.Zero);

    public static SpinnerFeature? StartLoading(SceneObject parent, SceneObject? blockedTile) => StartLoading(parent, blockedTile, Vector3.Zero);

    public static SpinnerFeature? StartLoading(SceneObject parent, SceneObject? blockedTile, Vector3 scale)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var spinner = parent.GetComponentInChildren<SpinnerFeature>(true);
        if (spinner == null)
        {
            spinner = Spawn(parent, scale);
            if (spinner == null)
            {
                return null;
            }
        }

        spinner.blockedTile = blockedTile;
        spinner.StartLoading();
        return spinner;
    }

    private static SpinnerFeature? Spawn(SceneObject parent, Vector3 scale)
    {
        var template = Prefab;
        if (template == null)
        {
            GameLog.Warning(string.Format(CultureInfo.InvariantCulture, "Cannot start spinner on {0} because the prefab is null", parent.Name));
            return null;
        }

        var instance = ObjectPool.Spawn(template, true);
        if (instance == null)
        {
            return null;
        }

        instance.Transform.SetParent(parent.Transform, false);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.Transform.LocalScale = scale.LengthSquared() < 1e-10f ? Vector3.One : scale;
        return instance.GetComponent<SpinnerFeature>();
    }
}
