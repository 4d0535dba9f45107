using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.city;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The city page of the home screen: a tap on a building of the 3D city is passed on with its slot, the city camera
/// flies to a picked building, and the building screen opens over the home screen until it is closed, the page is
/// left or a screen change starts. The city tile takes no second tap while one is handled.
/// </summary>
public class CityView : View, INotifyOnCenterListener
{
    public SceneObject? buildingUpgradeContext;

    public SceneObject? context;

    public EnvironmentRenderer? environment;

    public BuildingStatusView? buildingStatus;

    public readonly Signal<BuildingType, BuildingView> selectSignal = new();

    private bool _warnedNoScreen;

    /// <summary>The flight on the parent of the camera that draws the city, or none before the city exists.</summary>
    public UICameraFlight? CameraFlight =>
        environment?.TargetCamera?.Transform.Parent?.SceneObject.GetComponent<UICameraFlight>();

    public void OnCityClick(RaycastHit hit)
    {
        if (hit.Collider is null || hit.Collider.GetComponent<BuildingView>() is not { } building)
        {
            return;
        }

        SetTileCollider(false);
        selectSignal.Dispatch(building.buildingSlot, building);
    }

    /// <summary>Lets the city tile take taps again, or not.</summary>
    public void SetTileCollider(bool enabled)
    {
        if (Exists(environment) && environment.GetComponentInChildren<BoxCollider>(true) is { } collider)
        {
            collider.Enabled = enabled;
        }
    }

    public void FadeToBuilding(BuildingView buildingView, Action<BuildingView>? callback)
    {
        ArgumentNullException.ThrowIfNull(buildingView);
        void Arrived()
        {
            SetTileCollider(true);
            callback?.Invoke(buildingView);
        }

        if (CameraFlight is { } flight && buildingView.target is { } target)
        {
            flight.MoveTo(target, true, Arrived, false);
            return;
        }

        Arrived();
    }

    public void SpawnUpgradeOverlay(BuildingType slot)
    {
        if (!Exists(context))
        {
            if (!Exists(buildingUpgradeContext))
            {
                if (!_warnedNoScreen)
                {
                    _warnedNoScreen = true;
                    GameLog.Warning("The city page has no building screen to open for " + slot + ".");
                }

                return;
            }

            var root = SceneObject.GetComponentInParent<UiRoot>();
            context = Instantiate(buildingUpgradeContext, root?.Transform);
            context.Transform.LocalScale = System.Numerics.Vector3.One;
            context.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            context.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            NGUIUtils.SetFullAnchors(context, root?.SceneObject, 0);
        }

        context.GetComponent<ContextDataReciever>()?.SetContextData(slot);
        if (CloseButton() is { } close)
        {
            close.OnClick.Remove(OnClose);
            close.OnClick.Add(OnClose);
        }
    }

    public void OnClose()
    {
        if (!Exists(context))
        {
            context = null;
            return;
        }

        CameraFlight?.MoveBack(null);
        CloseButton()?.OnClick.Clear();
        Destroy(context);
        context = null;
    }

    public void OnLeft() => OnClose();

    public void OnNotify()
    {
    }

    public void ToggleCityUI()
    {
        if (Exists(buildingStatus))
        {
            buildingStatus.SceneObject.SetActive(!buildingStatus.SceneObject.ActiveSelf);
        }
    }

    private UiButton? CloseButton() =>
        Exists(context) ? context.GetComponentInChildren<BuildingInstanceHeaderView>(true)?.closeButton : null;

    protected override void Start()
    {
        base.Start();
        if (!Exists(environment))
        {
            environment = GetComponentInChildren<EnvironmentRenderer>(true);
        }

        if (Exists(environment?.TileRaycaster))
        {
            var raycaster = environment.TileRaycaster;
            raycaster.MyOnClick.Add(() => OnCityClick(raycaster.HitData));
        }

        if (environment?.Instance is { } city && city.GetComponentInChildren<BuildingStatusView>(true) is { } status)
        {
            buildingStatus = status;
            status.SceneObject.SetActive(true);
        }
    }
}
