using System.Numerics;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.view;

/// <summary>
/// A horizontally paged view on a headless UI root: a clipping panel of 400 × 600 at the root's centre with its
/// scroll view, the page container "Pages" with the toolkit's centring, and pages of 400 × 600 side by side that
/// forward drags; each page carries a listener that writes what it hears into <see cref="Log"/>.
/// </summary>
internal sealed class PagedView : IDisposable
{
    public PagedView(int pages = 3)
    {
        Panel = Ui.Add<UiPanel>("List");
        Panel.Clipping = UiClipping.HardClip;
        Panel.Depth = 1;
        Panel.BaseClipRegion = new Vector4(0, 0, 400, 600);
        View = Panel.SceneObject.AddComponent<UiScrollView>();
        View.Movement = UiScrollMovement.Horizontal;
        Content = UiScene.Child(Panel.SceneObject, "Pages");
        for (var i = 0; i < pages; i++)
        {
            var page = Ui.Touchable(((char)('A' + i)).ToString(), 400, 600, 1, Content);
            page.Transform.LocalPosition = new Vector3(i * 400, 0, 0);
            page.SceneObject.AddComponent<UiDragScrollView>();
            UiScene.Child(page.SceneObject, "Listener").AddComponent<PageListener>().log = Log;
            Pages.Add(page.SceneObject);
        }

        Centre = Content.AddComponent<UiCenterOnChild>();
    }

    public UiScene Ui { get; } = new();

    public UiPanel Panel { get; }

    public UiScrollView View { get; }

    public SceneObject Content { get; }

    public UiCenterOnChild Centre { get; }

    public List<SceneObject> Pages { get; } = [];

    public List<string> Log { get; } = [];

    public string? Centred => Centre.CenteredObject?.Name;

    public void CentreOn(int page)
    {
        Centre.CenterOn(Pages[page].Transform);
        Ui.Frames(40);
    }

    /// <summary>Presses on the view, moves the pointer a step each frame, holds still for the frames given, releases.</summary>
    public void Drag(float dx, int holdFrames, Action? whileHeld = null)
    {
        var start = Ui.Root.RootToScreen(Vector2.Zero);
        Ui.Input.MoveTo(start.X, start.Y);
        Ui.Frame();
        Ui.Input.Press();
        Ui.Frame();
        for (var step = 1; step <= 4; step++)
        {
            var at = Ui.Root.RootToScreen(new Vector2(dx * step / 4f, 0));
            Ui.Input.MoveTo(at.X, at.Y);
            Ui.Frame();
        }

        Ui.Frames(holdFrames);
        whileHeld?.Invoke();
        Ui.Input.Release();
        Ui.Frame();
    }

    public void Dispose() => Ui.Dispose();
}

/// <summary>Writes "notify X" and "left X" with its page's name.</summary>
internal sealed class PageListener : Behaviour, INotifyOnCenterListener
{
    public List<string> log = [];

    public void OnNotify() => log.Add("notify " + Transform.Parent!.Name);

    public void OnLeft() => log.Add("left " + Transform.Parent!.Name);
}
