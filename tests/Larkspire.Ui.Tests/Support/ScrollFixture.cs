using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui.Tests.Support;

/// <summary>A clipping panel of 400 × 600 at the root's centre with a scroll view and rows (or pages) that forward drags to it.</summary>
internal sealed class ScrollFixture : IDisposable
{
    public ScrollFixture(UiScrollMovement movement = UiScrollMovement.Vertical, int width = 1920, int height = 1080)
    {
        Ui = new UiFixture(width, height);
        Panel = Ui.Add<UiPanel>("List");
        Panel.Clipping = UiClipping.HardClip;
        Panel.Depth = 1;
        Panel.BaseClipRegion = new Vector4(0, 0, 400, 600);
        View = Panel.SceneObject.AddComponent<UiScrollView>();
        View.Movement = movement;
    }

    public UiFixture Ui { get; }

    public UiPanel Panel { get; }

    public UiScrollView View { get; }

    public List<UiWidget> Rows { get; } = [];

    /// <summary>Rows of 400 × 100 from the region's top edge down.</summary>
    public ScrollFixture WithRows(int count, SceneObject? parent = null)
    {
        for (var i = 0; i < count; i++)
        {
            AddCell("Row" + i, parent, 400, 100, new Vector3(0, 250 - i * 100, 0));
        }

        return this;
    }

    /// <summary>Pages of 400 × 600 side by side from the region's centre to the right.</summary>
    public ScrollFixture WithPages(int count, SceneObject parent)
    {
        for (var i = 0; i < count; i++)
        {
            AddCell("Page" + i, parent, 400, 600, new Vector3(i * 400, 0, 0));
        }

        return this;
    }

    public void MoveTo(float x, float y)
    {
        var point = Ui.Screen(x, y);
        Ui.Input.MoveTo(point.X, point.Y);
        Ui.Frame();
    }

    /// <summary>Press at (x, y), move by the steps one frame each, release.</summary>
    public void Drag(float x, float y, params Vector2[] steps)
    {
        MoveTo(x, y);
        Ui.Input.Press();
        Ui.Frame();
        foreach (var step in steps)
        {
            x += step.X;
            y += step.Y;
            MoveTo(x, y);
        }

        Ui.Input.Release();
        Ui.Frame();
    }

    public void Dispose() => Ui.Dispose();

    private void AddCell(string name, SceneObject? parent, int width, int height, Vector3 position)
    {
        var cell = Ui.Touchable(name, parent ?? Panel.SceneObject, width, height, 1, position);
        cell.SceneObject.AddComponent<UiDragScrollView>();
        Rows.Add(cell);
    }
}
