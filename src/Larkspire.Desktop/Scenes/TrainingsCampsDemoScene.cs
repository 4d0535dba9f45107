using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.service.gs.deserializer;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.view;
using com.quorvane.larkspire.mvcs.trainingsCamp.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The shipped trainings camp catalogue as the game's cards, side by side at the reference layout, read from the
/// backend's property document by the game's reader. Shown by "--scene trainings-camps-demo".
/// </summary>
public sealed class TrainingsCampsDemoScene : Behaviour
{
    public const string SceneName = "trainings-camps-demo";
    public const int Gap = 60;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public List<TrainingsCampElementRenderer> Cards { get; } = [];

    public static TrainingsCampsDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        if (!Localization.Exists(TrainingsCampCardTemplate.BuyKey))
        {
            Localization.LoadBuiltIn();
        }

        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<TrainingsCampsDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var panel = Child(root.SceneObject, "Demo").AddComponent<UiPanel>();
        var camps = ShippedCamps();
        var atlas = UiStyleAtlas.Build();
        for (var i = 0; i < camps.Count; i++)
        {
            var x = (i - (camps.Count - 1) / 2f) * (TrainingsCampCardTemplate.Width + Gap);
            var card = TrainingsCampCardTemplate.Build(panel.SceneObject, atlas, "Camp" + i, new Vector3(x, 0, 0));
            card.Data = camps[i];
            scene.Cards.Add(card);
        }

        return scene;
    }

    /// <summary>The camps of the catalogue the embedded backend serves, in its order.</summary>
    public static List<TrainingsCampVO> ShippedCamps()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "TrainingsCamp.json");
        var reader = new TrainingsCampDeserializer(new BaseModel<TrainingsCampVO>());
        return (BackendJson.Parse(File.ReadAllText(path)).GetDataList("data") ?? []).Select(reader.Deserialize).OfType<TrainingsCampVO>().ToList();
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }
}
