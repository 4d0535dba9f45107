using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Support;

/// <summary>Clicks a demo scene's object where the "UI Root" draws it, then lets three frames pass.</summary>
internal static class DemoClick
{
    public static void On(HeadlessEngine host, string path)
    {
        var root = UiRoot.All.Single(r => r.Name == "UI Root");
        var target = SceneObject.Find(path) ?? throw new InvalidOperationException(path);
        var local = root.Transform.InverseTransformPoint(target.Transform.Position);
        var point = root.RootToScreen(new System.Numerics.Vector2(local.X, local.Y));
        host.MovePointer(point.X, point.Y);
        host.PressMouseButton();
        host.Step();
        host.ReleaseMouseButton();
        host.RunFrames(3);
    }
}
