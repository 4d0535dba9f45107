using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.morph;

/// <summary>Named morph sets of the avatar model: one morph name of a description drives several meshes.</summary>
public sealed class FieldPlayerMorpher : Behaviour
{
    public const string UnknownSetWarning = "Cannot morph set ";

    public List<SkinnedMeshRenderer?> Renderers = [];

    public List<string> MorphNames = [];

    public List<FieldPlayerMorphSet> MorphSets = [];

    private Dictionary<string, FieldPlayerMorphSet>? _morphSetsMap;

    /// <summary>Builds the map of sets by name; two sets of one name fail.</summary>
    public void CreateMorphSetMap()
    {
        if (_morphSetsMap is null)
        {
            _morphSetsMap = new Dictionary<string, FieldPlayerMorphSet>(MorphSets.Count, StringComparer.Ordinal);
        }
        else
        {
            _morphSetsMap.Clear();
        }

        foreach (var set in MorphSets)
        {
            set.CacheIndexes();
            _morphSetsMap.Add(set.Name, set);
        }
    }

    /// <summary>Sets a morph set's weight (0..1).</summary>
    public void SetMorphTarget(string name, float value)
    {
        if (_morphSetsMap is null)
        {
            CreateMorphSetMap();
        }

        if (!_morphSetsMap!.TryGetValue(name, out var set))
        {
            GameLog.Warning(UnknownSetWarning + name);
            return;
        }

        set.Value = value;
        set.SetValue(value);
    }

    protected override void OnCreate() => CreateMorphSetMap();
}
