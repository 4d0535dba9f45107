/*
 * Assembles the scene that the city tests share, in an order the components depend on. The stage
 * manager comes first, then the page is put together while inactive, the bundle is loaded and
 * handed to the renderer, and finally the page is switched on and one engine step run. After the
 * constructor the city therefore already stands, or is absent when withCity is false. Tests reach
 * it through Renderer.Instance and Building.
 */
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.util.scripableObject;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home.city;

/// <summary>
/// A headless engine with a stage manager and a city page: the tile with its collider and renderer, the city made
/// from the shipped bundle bytes, and a city view with a small building screen template.
/// </summary>
internal sealed class CityRig : IDisposable
{
    public CityRig(bool withCity = true)
    {
        var managerObject = new SceneObject("StageManager");
        // Kept inactive until StageLayers is set, so the manager does not wake up without layers.
        // The range gives layers 24 to 31.
        managerObject.SetActive(false);
        managerObject.AddComponent<StageManager>().StageLayers = [.. Enumerable.Range(24, 8).Select(layer => new StageManager.Layer(layer))];
        managerObject.SetActive(true);

        UiRoot = new SceneObject("UiRoot");
        UiRoot.AddComponent<UiRoot>();
        Page = new SceneObject("city");
        Page.Transform.SetParent(UiRoot.Transform, false);
        // Holds back the tile and the view until their references are wired; switching the page on
        // earlier would start them half set up.
        Page.SetActive(false);
        var tile = new SceneObject("CityTile");
        tile.Transform.SetParent(Page.Transform, false);
        tile.AddComponent<UiTexture>().SetDimensions(960, 540);
        Collider = tile.AddComponent<BoxCollider>();
        Raycaster = tile.AddComponent<TileRaycaster>();
        Renderer = tile.AddComponent<EnvironmentRenderer>();
        Renderer.TileRaycaster = Raycaster;
        if (withCity)
        {
            Registry = Engine.Engine.Bundles;
            // Has to precede the load: without the city builder LoadFromMemory returns null.
            CityEnvironmentTemplate.Register(Registry.Builders);
            Bundle = Registry.LoadFromMemory(CityEnvironmentTemplate.BuildBundle());
            var lookup = new AssetBundleLookup();
            lookup.SetBundle(CityEnvironmentTemplate.BundleName, Bundle!);
            Renderer.assetBundleLookup = lookup;
        }

        View = Page.AddComponent<CityView>();
        View.environment = Renderer;
        View.buildingUpgradeContext = Templates.Build(() =>
        {
            var screen = new SceneObject("BuildingScreen");
            screen.AddComponent<ContextDataReciever>();
            var header = new SceneObject("Header");
            header.Transform.SetParent(screen.Transform, false);
            // An inactive header means that lookups of its close button must include inactive
            // children.
            header.SetActive(false);
            var close = new SceneObject("Close");
            close.Transform.SetParent(header.Transform, false);
            header.AddComponent<BuildingInstanceHeaderView>().closeButton = close.AddComponent<UiButton>();
            return screen;
        });
        Page.SetActive(true);
        Engine.Step();
    }

    /// <summary>
    /// Created by an initializer, which runs before the constructor body, so the engine exists when
    /// the first SceneObject is made.
    /// </summary>
    public HeadlessEngine Engine { get; } = new(new EngineOptions { LogToConsole = false });

    /// <summary>
    /// Null when the rig is made without a city, as is Bundle.
    /// </summary>
    public AssetBundleRegistry? Registry { get; }

    public AssetBundle? Bundle { get; }

    public SceneObject UiRoot { get; }

    public SceneObject Page { get; }

    public BoxCollider Collider { get; }

    public TileRaycaster Raycaster { get; }

    public EnvironmentRenderer Renderer { get; }

    public CityView View { get; }

    /// <summary>
    /// Needs a city. Single throws if the slot has no lot or more than one.
    /// </summary>
    public BuildingView Building(com.quorvane.larkspire.mvcs.building.model.vo.BuildingType slot) =>
        Renderer.Instance!.GetComponentsInChildren<BuildingView>(true).Single(view => view.buildingSlot == slot);

    public void Dispose() => Engine.Dispose();
}
