using System.Numerics;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The row's column renderer for records of type T: makes the configured columns and hands each the row's record.</summary>
public abstract class DynamicColumRenderer<T> : DynamicColumRenderer, IRenderer<T?>
    where T : class
{
    protected T? _data;
    protected bool started;

    public virtual T? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (started)
            {
                Render();
            }
        }
    }

    /// <summary>The column renderer class for T, or none: exact type equality, in the table's order.</summary>
    public static Type? getConcreteImplementation() =>
        ConcreteImplementations.FirstOrDefault(entry => entry.RecordType == typeof(T)).RendererType;

    /// <summary>Replaces the row's columns by those of a configuration, lays them out and shows the record again.</summary>
    public void SetConfiguration(List<SceneObject?> templates, List<float> columnSizes)
    {
        foreach (var column in instances)
        {
            if (Exists(column))
            {
                column.SetActive(false);
                Destroy(column);
            }
        }

        propertyRenderer = templates;
        sizes = columnSizes;
        Init();
        Adjust();
        if (_data != null)
        {
            Render();
        }
    }

    public void Init()
    {
        instances.Clear();
        foreach (var template in propertyRenderer)
        {
            if (!Exists(template))
            {
                continue;
            }

            var column = Instantiate(template);
            var transform = column.Transform;
            transform.SetParent(Transform, false);
            transform.LocalPosition = Vector3.Zero;
            transform.LocalRotation = Quaternion.Identity;
            transform.LocalScale = Vector3.One;
            column.Layer = SceneObject.Layer;
            instances.Add(column);
        }
    }

    public void Render()
    {
        foreach (var column in instances)
        {
            if (!Exists(column))
            {
                continue;
            }

            foreach (var renderer in column.GetComponentsInChildren<IRenderer<T?>>())
            {
                renderer.Data = _data;
            }
        }
    }

    // A row that starts without a record is marked started too, so a record given to it later is shown at once.
    protected override void Start()
    {
        started = true;
        if (_data != null)
        {
            Render();
        }
    }
}
