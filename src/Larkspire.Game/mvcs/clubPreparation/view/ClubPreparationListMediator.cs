/*
 * Connects the preparation list to the models and to the start and finish signals. Changes of the
 * instance or the catalogue come in as signals, are checked or filtered here and go to the view;
 * the player's picks travel the other way as signals that run commands. OnRegister also draws what
 * the models already hold, since both may have been loaded before the screen opened.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view;

/// <summary>Fills the list with the preparations still worth running and starts or finishes what the player picks.</summary>
public class ClubPreparationListMediator : Mediator
{
    /// <summary>A preparation whose ability is already at this level is not offered.</summary>
    public const float FullLevel = 99f;

    [Inject]
    public ClubPreparationListView view { get; set; } = null!;

    [Inject]
    public ClubPreparationInstanceUpdatedSignal clubPreparationUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubPreparationConfigurationUpdatedSignal clubPreparationConfigurationUpdatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public StartClubPreparationInstanceSignal startClubPreparationInstanceSignal { get; set; } = null!;

    [Inject]
    public FinishClubPreparationInstanceSignal finishClubPreparationInstanceSignal { get; set; } = null!;

    [Inject]
    public IClubPreparationInstanceModel clubPreparationModel { get; set; } = null!;

    [Inject]
    public IClubPreparationConfigurationModel configModel { get; set; } = null!;

    public override void OnRegister()
    {
        clubPreparationUpdatedSignal.AddListener(OnInstanceUpdated);
        clubPreparationConfigurationUpdatedSignal.AddListener(OnConfigurationUpdated);
        // The screen opens without the slot limit: the view has no configuration yet when the instance comes.
        view.SetInstance(CurrentInstance);
        Refresh();
        view.startSignal.AddListener(OnStartClubPreparationInstance);
        // The view's finish signal has the same two arguments as the command's signal, so it is
        // forwarded directly. A start needs the club added and goes through a method of its own.
        view.finishSignal.AddListener(finishClubPreparationInstanceSignal.Dispatch);
    }

    public override void OnRemove()
    {
        clubPreparationUpdatedSignal.RemoveListener(OnInstanceUpdated);
        clubPreparationConfigurationUpdatedSignal.RemoveListener(OnConfigurationUpdated);
        view.startSignal.RemoveListener(OnStartClubPreparationInstance);
        // Writing the method group again makes a new delegate, but one equal to that added in
        // OnRegister, as target and method are the same.
        view.finishSignal.RemoveListener(finishClubPreparationInstanceSignal.Dispatch);
    }

    /// <summary>
    /// Looked up anew on each use, so it follows the model. Null when there is no own club, no club
    /// id or no stored instance.
    /// </summary>
    private ClubPreparationInstanceVO? CurrentInstance => clubModel.MyClub?.id is { } clubId ? clubPreparationModel.Get(clubId) : null;

    /// <summary>Every entry in order, but those whose first ability is already full.</summary>
    public static List<ClubPreparationVO> Filter(ClubPreparationInstanceVO? instance, List<ClubPreparationVO> preparations)
    {
        ArgumentNullException.ThrowIfNull(preparations);
        if (instance is null)
        {
            return [.. preparations];
        }
        // Only the first property of an entry counts. With a current value of 99 the entry is
        // dropped, with 98.9 it stays. Entries without properties, or whose ability has no effect
        // on the instance, stay too, as there is no level to compare.
        return preparations.Where(entry => entry.properties is not { Count: > 0 } properties
            || instance.effects?.GetValueOrDefault(properties.First().Key) is not { } level
            || ClubPreparationUtil.CalculateCurrentValue(instance, level) < FullLevel).ToList();
    }

    private void OnInstanceUpdated(ClubPreparationInstanceVO? instance)
    {
        // The signal may carry another club's instance, so only the very object the model holds
        // for the own club passes. This works because the commands store the instance before
        // dispatching. Null passes when the model has none either.
        if (!ReferenceEquals(instance, CurrentInstance))
        {
            return;
        }
        view.SetInstance(instance);
        Refresh();
    }

    private void Refresh()
    {
        // Without a configuration the list is left alone; an empty list would switch on the
        // inactive overlay before the catalogue has arrived.
        if (configModel.Config is { } config)
        {
            OnConfigurationUpdated(config, configModel.GetAll());
        }
    }

    private void OnConfigurationUpdated(ClubPreparationConfigurationVO? config, List<ClubPreparationVO> preparations)
    {
        // Filtered again after each instance update too, because the levels that decide what is
        // offered come from the instance.
        view.config = config;
        view.Data = Filter(CurrentInstance, preparations);
    }

    private void OnStartClubPreparationInstance(ClubPreparationVO entry)
    {
        // An entry without an id, or a player without a club, starts nothing.
        if (clubModel.MyClub is { } club && entry.preparationId is { } id)
        {
            startClubPreparationInstanceSignal.Dispatch(club, id);
        }
    }
}
