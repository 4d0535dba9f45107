/*
 * Lends backgrounds to rows by following the spawn and recycle events of the IUIList on the same
 * object. OnSpawn takes one from _cache, or makes one from the prefab, and notes it in _active;
 * OnRecycle moves it back. The subscriptions last from OnCreate to OnDestroy.
 */
using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>Puts a background behind every odd row of the list on the same object and takes it back when that row is recycled.</summary>
public class UIAlternatingListBackground : Behaviour
{
    public SceneObject? backgroundPrefab;

    private readonly Stack<UIAlternatingBackground> _cache = new();
    private readonly List<UIAlternatingBackground> _active = [];

    public IUIList? list { get; private set; }

    public void OnSpawn(SceneObject element, int index)
    {
        // Index 0 gets no background, index 1 does, index 2 does not.
        if (index % 2 != 1)
        {
            return;
        }

        var background = PopBackground() ?? CreateBackground();
        if (background == null)
        {
            return;
        }

        _active.Add(background);
        background.AddTo(element);
    }

    public void OnRecycle(SceneObject element, int index)
    {
        // The row is matched by parent, not by index, so the background must stay a child of its
        // row while in use.
        var background = _active.FirstOrDefault(b => Exists(b) && b.Transform.Parent == element.Transform);
        if (background == null)
        {
            return;
        }

        // The background stays a child of the recycled row, switched off, until AddTo moves it
        // under another row.
        background.SceneObject.SetActive(false);
        _cache.Push(background);
        _active.Remove(background);
    }

    public UIAlternatingBackground? PopBackground()
    {
        if (_cache.Count == 0)
        {
            return null;
        }

        var background = _cache.Pop();
        background.SceneObject.SetActive(true);
        return background;
    }

    public UIAlternatingBackground? CreateBackground() =>
        backgroundPrefab == null ? null : Instantiate(backgroundPrefab).AddComponent<UIAlternatingBackground>();

    protected override void OnCreate()
    {
        list = GetComponent<IUIList>();
        if (list != null)
        {
            list.OnRecycleObject += OnRecycle;
            list.OnSpawnObject += OnSpawn;
        }
    }

    protected override void OnDestroy()
    {
        if (list != null)
        {
            list.OnRecycleObject -= OnRecycle;
            list.OnSpawnObject -= OnSpawn;
        }
    }
}
