using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>What every recycling list view sets in its template: row template and size, configurations, switched-off row components.</summary>
public abstract class ListView : View, IBeforeSerialize, IAfterDeserialize
{
    public float listElementHeight = 0.125f;
    public float listElementWidth;
    public SceneObject? listElementPrefab;
    public List<ListViewConfigutation> configurations = [];
    public int currentConfigurationIndex = -1;
    public List<string> disabledComponents = [];

    public virtual void OnBeforeSerialize()
    {
    }

    /// <summary>Missing sortable flags mean sortable.</summary>
    public virtual void OnAfterDeserialize()
    {
        foreach (var configuration in configurations)
        {
            while (configuration.sortableFlags.Count < configuration.propertyRenderer.Count)
            {
                configuration.sortableFlags.Add(true);
            }
        }
    }
}
