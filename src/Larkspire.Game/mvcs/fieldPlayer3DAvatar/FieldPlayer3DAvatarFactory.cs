using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;

/// <summary>
/// Loads player stages: an unshared stage belongs to its caller, a shared one is counted per template and lives
/// until the last holder lets it go. An entry whose stage died with its scene is replaced by a new stage.
/// </summary>
public static class FieldPlayer3DAvatarFactory
{
    // One map per running engine: tests run several engines side by side.
    private static readonly ConditionalWeakTable<Engine, Dictionary<FieldPlayer3DStage, StageCacheEntry>> Maps = new();

    public static Dictionary<FieldPlayer3DStage, StageCacheEntry> CachedStages => Maps.GetValue(Engine.Current, _ => []);

    public static FieldPlayer3DStage LoadStage(FieldPlayer3DStage template, bool shared)
    {
        if (!shared)
        {
            return NewInstance(template);
        }

        var stages = CachedStages;
        if (!stages.TryGetValue(template, out var entry) || !EngineObject.Exists(entry.Instance))
        {
            entry = new StageCacheEntry { Instance = NewInstance(template), RefCount = 0 };
            stages[template] = entry;
        }

        entry.RefCount++;
        return entry.Instance;
    }

    public static void UnloadStage(FieldPlayer3DStage template)
    {
        var stages = CachedStages;
        if (!stages.TryGetValue(template, out var entry))
        {
            return;
        }

        entry.RefCount--;
        if (entry.RefCount > 0)
        {
            return;
        }

        if (EngineObject.Exists(entry.Instance))
        {
            EngineObject.Destroy(entry.Instance.SceneObject);
        }

        stages.Remove(template);
    }

    /// <summary>
    /// Releases a shared stage by the instance its holder got: only while that instance is still the entry's, so
    /// a holder of a stage that was replaced cannot take down the one in use.
    /// </summary>
    public static void UnloadStage(FieldPlayer3DStage template, FieldPlayer3DStage? instance)
    {
        if (CachedStages.TryGetValue(template, out var entry) && ReferenceEquals(entry.Instance, instance))
        {
            UnloadStage(template);
        }
    }

    public static void UnloadStageInstance(FieldPlayer3DStage? instance)
    {
        if (instance is null)
        {
            return;
        }

        var stages = CachedStages;
        var held = false;
        foreach (var (template, entry) in stages.Where(pair => ReferenceEquals(pair.Value.Instance, instance)).ToList())
        {
            held = true;
            if (EngineObject.Exists(entry.Instance))
            {
                EngineObject.Destroy(entry.Instance.SceneObject);
            }

            stages.Remove(template);
        }

        if (!held && EngineObject.Exists(instance))
        {
            EngineObject.Destroy(instance.SceneObject);
        }
    }

    private static FieldPlayer3DStage NewInstance(FieldPlayer3DStage template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var instance = EngineObject.Instantiate(template);
        instance.SceneObject.SetActive(true);
        return instance;
    }

    /// <summary>A shared stage and the number of its holders.</summary>
    public sealed class StageCacheEntry
    {
        public FieldPlayer3DStage Instance = null!;

        public int RefCount;
    }
}
