using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

/// <summary>Particles and meshes under a panel are drawn by the toolkit in the panel's order, clip and alpha.</summary>
public class UiDrawableTests
{
    [Fact]
    public void ABurstUnderAPanelIsDrawnAtItsOwnDepthInRootUnitsFadedByThePanelAndNotByCameras()
    {
        using var ui = new UiFixture();
        var panel = ui.Add<UiPanel>("Rewards");
        panel.Alpha = 0.5f;
        ui.Add<UiColorRect>("Backdrop", panel.SceneObject).Depth = 0;
        ui.Add<UiColorRect>("Frame", panel.SceneObject).Depth = 10;
        var coins = Burst(ui, panel.SceneObject, new Vector3(100f, 0f, 0f));
        coins.SortingOrder = 5;

        ui.Frame();

        Assert.Equal(["Backdrop", "Coins", "Frame"], ui.Root.LastDrawList.Select(c => c.ObjectName));
        var drawn = ui.Root.LastDrawList[1];
        Assert.Equal(UiDrawKind.Mesh, drawn.Kind);
        // One particle of 20 root units at (100, 0): the window is the reference size, so a unit is a pixel.
        Assert.Equal(1050f, drawn.Bounds.XMin, 0.01f);
        Assert.Equal(1070f, drawn.Bounds.XMax, 0.01f);
        Assert.Equal(530f, drawn.Bounds.YMin, 0.01f);
        Assert.Equal(550f, drawn.Bounds.YMax, 0.01f);
        Assert.Equal(0.5f, drawn.Colour.W, 0.0001f);
        Assert.Equal(0.5f, drawn.Mesh!.Colors[0].A, 0.05f);
        Assert.DoesNotContain(ui.Host.Renderer.FrameLog.SelectMany(r => r.Draws), d => d.Source == "Coins");
    }

    [Fact]
    public void ABurstOutsideItsClippingPanelIsLeftOutAndOneInsideCarriesThePanelsScissor()
    {
        using var ui = new UiFixture();
        var list = ui.Add<UiPanel>("List");
        list.Clipping = UiClipping.HardClip;
        list.BaseClipRegion = new Vector4(0, 0, 400, 100);
        var inside = Burst(ui, list.SceneObject, Vector3.Zero);
        inside.SceneObject.Name = "Inside";
        var outside = Burst(ui, list.SceneObject, new Vector3(0f, 300f, 0f));
        outside.SceneObject.Name = "Outside";

        ui.Frame();

        var drawn = Assert.Single(ui.Root.LastDrawList);
        Assert.Equal("Inside", drawn.ObjectName);
        Assert.Equal(Rect.MinMaxRect(760, 490, 1160, 590), drawn.Clip);
    }

    [Fact]
    public void AMeshUnderTheRootIsDrawnByTheToolkitAndOutsideItByItsCamera()
    {
        using var ui = new UiFixture();
        var shown = Model("Shown", ui.Root.SceneObject);
        var world = Model("World", null);
        var camera = new SceneObject("WorldCamera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -500f);

        ui.Frame();

        var drawn = Assert.Single(ui.Root.LastDrawList);
        Assert.Equal("Shown", drawn.ObjectName);
        Assert.Same(shown.SharedMaterial, drawn.Material);
        var sources = ui.Host.Renderer.FrameLog.Where(r => r.Frame == ui.Host.FrameCount).SelectMany(r => r.Draws).Select(d => d.Source).ToList();
        Assert.DoesNotContain("Shown", sources);
        Assert.Contains(world.SceneObject.Name, sources);
    }

    private static ParticleSystem Burst(UiFixture ui, SceneObject parent, Vector3 position)
    {
        var sceneObject = UiFixture.Child(parent, "Coins", position);
        sceneObject.Layer = ui.Root.SceneObject.Layer;
        var system = sceneObject.AddComponent<ParticleSystem>();
        system.RateOverTime = 0f;
        system.StartSpeed = 0f;
        system.ShapeRadius = 0f;
        system.StartSize = 20f;
        system.StartLifetime = 10f;
        system.SetBursts(new ParticleBurst(0f, 1));
        return system;
    }

    private static MeshRenderer Model(string name, SceneObject? parent)
    {
        var sceneObject = parent is null ? new SceneObject(name) : UiFixture.Child(parent, name);
        sceneObject.Layer = parent?.Layer ?? 0;
        sceneObject.Transform.LocalScale = new Vector3(50f, 50f, 50f);
        sceneObject.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Cube();
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(BuiltInShaders.UnlitColor)!);
        return renderer;
    }
}
