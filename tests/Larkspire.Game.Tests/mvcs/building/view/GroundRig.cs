/*
 * Builds the small scene that building view tests run in and gives them the data to feed it. The
 * constructor starts the engine on a manual clock, then adds the stage manager, the stage and the
 * view. Tests register models by name before the view needs them, and read back what it shows
 * through the tag those models carry.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.rendering;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.building.view;

/// <summary>A headless engine with a stage and one building view whose models are small named resources.</summary>
internal sealed class GroundRig : IDisposable
{
    public GroundRig(BuildingType slot, long nowMs = 1_700_000_000_000)
    {
        Engine = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(nowMs).UtcDateTime),
            LogToConsole = false,
        });
        var manager = new SceneObject("StageManager");
        // The manager is inactive while its component is added and filled, so activation finds the
        // stage layers already set.
        manager.SetActive(false);
        // Gives eight layers, numbered 24 to 31.
        manager.AddComponent<StageManager>().StageLayers = [.. Enumerable.Range(24, 8).Select(layer => new StageManager.Layer(layer))];
        manager.SetActive(true);
        Stage = new SceneObject("Ground").AddComponent<Stage>();
        View = new SceneObject("Lot").AddComponent<BuildingView>();
        View.buildingSlot = slot;
        View.Stage = Stage;
    }

    public HeadlessEngine Engine { get; }

    public Stage Stage { get; }

    public BuildingView View { get; }

    /// <summary>Registers a model under the level resources: an object with a renderable.</summary>
    public void Model(string name) => UiTemplates.Register(BuildingView.ResourcePath + name, () =>
    {
        var model = new SceneObject(name) { Tag = BuildingView.BuildingTag };
        model.AddComponent<Renderable>();
        return model;
    });

    /// <summary>The names of the building objects under the view.</summary>
    public List<string> Shown() => [.. View.Transform.Cast<Transform>().Where(child => child.SceneObject.Tag == BuildingView.BuildingTag).Select(child => child.SceneObject.Name)];

    /// <summary>
    /// The instance id depends on the slot alone: HOTEL at major 2 and at major 3 are both
    /// "instance_HOTEL", with building ids "HOTEL_2_0" and "HOTEL_3_0". A second call therefore
    /// describes the same building at another level.
    /// </summary>
    public static BuildingInstanceVO Instance(BuildingType slot, int major, int minor = 0, string? skin = null) => new()
    {
        id = "instance_" + slot,
        building = new BuildingVO { id = $"{slot}_{major}_{minor}", type = slot, slot = slot, major = major, minor = minor, displayLevel = major },
        currentSkin = skin is null ? null : new BuildingSkinVO { id = skin, buildingType = slot },
    };

    public void Dispose() => Engine.Dispose();
}
