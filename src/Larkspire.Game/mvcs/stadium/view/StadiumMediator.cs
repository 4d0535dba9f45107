/*
 * Feeds the stadium view its tint and level, first from what the models already hold and then from
 * signals. The club and club setup signals carry the colour, and the two building signals carry
 * the level. OnRegister adds all four listeners; a failed tint detaches only the colour pair, and
 * OnRemove detaches whatever is left.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.config.customizeClub;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.stadium.view;

/// <summary>
/// Tints the stadium with the own club's primary colour, or with the colour being chosen in the club setup, and
/// shows the model of the own stadium building's major level. Other clubs' updates and other buildings never
/// reach it.
/// </summary>
public class StadiumMediator : Mediator
{
    [Inject]
    public StadiumView View { get; set; } = null!;

    [Inject]
    public ClubSetupDataUpdatedSignal ClubSetupDataUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal ClubUpdatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IClubSetupModel ClubSetupModel { get; set; } = null!;

    [Inject]
    public IBuildingModel BuildingModel { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal BuildingInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public BuildingInstanceFinishedSignal BuildingInstanceFinishedSignal { get; set; } = null!;

    /// <summary>
    /// Each flag is true while its pair of listeners is attached, so repeated removal does nothing.
    /// </summary>
    private bool colourListening;
    private bool buildingListening;

    public override void OnRegister()
    {
        ClubSetupDataUpdatedSignal.AddListener(OnClubSetupDataUpdated);
        ClubUpdatedSignal.AddListener(OnClubUpdated);
        BuildingInstanceUpdatedSignal.AddListener(OnBuildingUpdated);
        BuildingInstanceFinishedSignal.AddListener(OnBuildingUpdated);
        // The flags must be set before the first colour is applied: if that tint fails,
        // StopColourUpdates returns early on a false flag and the colour listeners would stay
        // attached.
        colourListening = true;
        buildingListening = true;
        // The own club takes precedence; the setup data is consulted only when there is no own
        // club, not when the club merely lacks a colour.
        if (ClubModel.MyClub is { } club)
        {
            OnClubUpdated(club);
        }
        else if (ClubSetupModel.Data is { } data)
        {
            OnClubSetupDataUpdated(data);
        }

        var levels = BuildingModel.GetBySlot(BuildingType.STADIUM);
        // With no level in the slot the view is left as it is; otherwise the first entry supplies
        // the instance.
        if (levels.Count > 0)
        {
            OnBuildingUpdated(levels[0].instance);
        }
    }

    public override void OnRemove()
    {
        StopColourUpdates();
        if (buildingListening)
        {
            buildingListening = false;
            BuildingInstanceUpdatedSignal.RemoveListener(OnBuildingUpdated);
            BuildingInstanceFinishedSignal.RemoveListener(OnBuildingUpdated);
        }
    }

    private void OnClubUpdated(ClubVO? club)
    {
        // Only the very object held as the own club passes, and one without a primary logo colour
        // leaves the current tint in place.
        if (club is null || !ReferenceEquals(club, ClubModel.MyClub) || club.primaryLogoColor is not { } colour)
        {
            return;
        }

        SetColor(colour);
    }

    private void OnClubSetupDataUpdated(ClubSetupDataVO? data)
    {
        // A signal can arrive after this mediator's object is gone; it then detaches itself
        // instead of reaching for the view.
        if (!Exists(this))
        {
            OnRemove();
            return;
        }

        if (data?.primaryLogoColor is { } colour)
        {
            SetColor(colour);
        }
    }

    private void OnBuildingUpdated(BuildingInstanceVO? instance)
    {
        if (!Exists(this))
        {
            OnRemove();
            return;
        }

        // A null instance, a null building and any other building type all fail this pattern. The
        // major level is passed counting from 1, and the view subtracts 1 to pick its model.
        if (instance?.building is { type: BuildingType.STADIUM } level)
        {
            View.SetLevel(level.major);
        }
    }

    // A stadium whose objects are gone takes no more colours; the building signals stay heard.
    private void SetColor(Larkspire.Engine.Color colour)
    {
        // Only these three exception types are absorbed; others reach the signal's dispatcher.
        // Detaching afterwards keeps later colour updates from failing and logging again.
        try
        {
            View.SetColor(colour);
        }
        catch (Exception exception) when (exception is NullReferenceException or InvalidOperationException or ObjectDisposedException)
        {
            GameLog.Warning("The stadium cannot be tinted: " + exception.Message);
            StopColourUpdates();
        }
    }

    private void StopColourUpdates()
    {
        if (!colourListening)
        {
            return;
        }

        colourListening = false;
        ClubSetupDataUpdatedSignal.RemoveListener(OnClubSetupDataUpdated);
        ClubUpdatedSignal.RemoveListener(OnClubUpdated);
    }
}
