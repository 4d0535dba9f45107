/*
 * Handles taps on city buildings between CityView, the building models and the signal that starts
 * a construction. CityView switches the tile's collider off before it dispatches selectSignal, so
 * each way out of OnSelectBuilding has to lead to the collider being switched on again, or the
 * city stops taking taps. The checks run from unknown slot to built, construction running,
 * requirement missing and finally the build question. A menu change closes the open building
 * screen.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// Decides what a tapped building means: a built one opens its building screen after the flight; an empty lot
/// offers to build its lowest level, unless a construction runs or a requirement is missing.
/// </summary>
public class CityMediator : Mediator
{
    public const string NotPossibleKey = "error_message_message_create_building_not_possible";
    public const string QuestionKey = "decision_message_message_create_building";
    public const string HeadlineKey = "decision_header_message_create_building";

    [Inject]
    public MenuChangeStartedSignal MenuChangStartedSignal { get; set; } = null!;

    [Inject]
    public CityView View { get; set; } = null!;

    [Inject]
    public IBuildingModel buildingModel { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> BuildingInstanceModel { get; set; } = null!;

    [Inject]
    public CreateBuildingInstanceSignal CreateBuildingInstanceSignal { get; set; } = null!;

    private readonly CurrencyFormatter cf = new();

    /// <summary>Where the error and the build question open; the scene's default dialogs.</summary>
    public IUiMessageFactory MessageFactory { get; set; } = new DefaultUiMessageFactory();

    /// <summary>
    /// Pairs with OnRemove: a listener added here must also be removed there, or it would outlive
    /// the mediator.
    /// </summary>
    public override void OnRegister()
    {
        View.selectSignal.AddListener(OnSelectBuilding);
        MenuChangStartedSignal.AddListener(OnMenuChangeStarted);
    }

    public override void OnRemove()
    {
        MenuChangStartedSignal.RemoveListener(OnMenuChangeStarted);
        // The view may already be destroyed at this point, so its signal is touched only while it
        // exists; the menu signal is released either way.
        if (EngineObject.Exists(View))
        {
            View.selectSignal.RemoveListener(OnSelectBuilding);
        }
    }

    public void OnSelectBuilding(BuildingType buildingType, BuildingView buildingView)
    {
        var levels = buildingModel.GetBySlot(buildingType);
        // A slot the catalogue does not know cannot be shown or built.
        if (levels.Count == 0)
        {
            View.SetTileCollider(true);
            return;
        }

        // An instance on the first entry marks the slot as built. No collider call is needed in
        // this branch, because FadeToBuilding switches it on at arrival, which is immediate when
        // there is no camera flight or target.
        if (levels[0].instance is not null)
        {
            View.FadeToBuilding(buildingView, _ => View.SpawnUpgradeOverlay(buildingType));
            return;
        }

        var name = Localization.Get(BuildingUtil.GetLocalizationKeyForBuildingType(buildingType), true);
        // One running construction blocks a new one in whatever slot it stands; the pattern also
        // passes over null entries.
        if (BuildingInstanceModel.GetAll().Any(instance => instance is { isRunning: true }))
        {
            MessageFactory.ShowDefaultErrorMessage(Localization.Format(NotPossibleKey, name), Localization.Get(HeadlineKey), null, false);
            View.SetTileCollider(true);
            return;
        }

        // Picks the smallest displayLevel whatever the list order; First cannot fail, as the empty
        // list has already returned.
        var first = levels.OrderBy(level => level.displayLevel).First();
        // A non-null result means a requirement is not met; the tap then ends without a message
        // from this method.
        if (buildingModel.ValidateRequirements(first) is not null)
        {
            View.SetTileCollider(true);
            return;
        }

        var question = Localization.Format(QuestionKey, name, cf.Format(first.runningCost1), cf.Format(first.upgradeCost1));
        // Both answers unlock the tile, and only the first callback dispatches the build. The
        // headline falls back to its key when no text is found.
        MessageFactory.ShowDefaultDecisionMessage(question, Localization.Get(HeadlineKey) ?? HeadlineKey, null, null, () =>
        {
            View.SetTileCollider(true);
            CreateBuildingInstanceSignal.Dispatch(first);
        }, () => View.SetTileCollider(true), false);
    }

    /// <summary>
    /// Harmless with no screen open, since OnClose then only clears its reference.
    /// </summary>
    private void OnMenuChangeStarted(ContentChangedData data) => View.OnClose();
}
