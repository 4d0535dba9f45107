using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// Hands every live stage of its scene an engine layer of its own from a fixed pool; the last listed layer is
/// handed out first, and a released layer is the next one handed out.
/// </summary>
public sealed class StageManager : Behaviour
{
    public List<Layer> StageLayers = [];

    private readonly Stack<int> _layerPool = new();
    private readonly Dictionary<Stage, int> _layerMap = [];

    // One manager per running engine: tests run several engines side by side.
    private static readonly ConditionalWeakTable<Engine, StrongBox<StageManager?>> Instances = new();

    public static StageManager? Instance
    {
        get => Slot.Value;
        private set => Slot.Value = value;
    }

    private static StrongBox<StageManager?> Slot => Instances.GetValue(Engine.Current, _ => new StrongBox<StageManager?>());

    /// <summary>Free layers left.</summary>
    public int FreeLayers => _layerPool.Count;

    public void RegisterStage(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (_layerMap.ContainsKey(stage))
        {
            throw new InvalidOperationException("The stage '" + stage.Name + "' is registered already.");
        }

        if (!_layerPool.TryPop(out var layer))
        {
            throw new InvalidOperationException("No free stage layer is left for the stage '" + stage.Name + "' (" + StageLayers.Count + " configured).");
        }

        _layerMap[stage] = layer;
        stage.Layer = layer;
    }

    public void UnregisterStage(Stage stage)
    {
        if (_layerMap.Remove(stage, out var layer))
        {
            _layerPool.Push(layer);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var layer in StageLayers)
        {
            _layerPool.Push(layer.LayerId);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>One engine layer the manager may hand out.</summary>
    [Authored]
    public sealed class Layer
    {
        [LayerAttribute]
        public int LayerId;

        public Layer()
        {
        }

        public Layer(int layerId) => LayerId = layerId;
    }
}
