/*
 * Keeps the ability bars in step with the club preparation state. On registering it draws the
 * stored instance, and later signals replace the instance or pass on a new configuration. OnRemove
 * takes off both listeners, so the signals no longer reach a removed view.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view;

/// <summary>Gives the bars the own club's instance and redraws them when the catalogue arrives.</summary>
public class ClubPreparationMediator : Mediator
{
    [Inject]
    public ClubPreparationView view { get; set; } = null!;

    [Inject]
    public ClubPreparationInstanceUpdatedSignal clubPreparationInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubPreparationConfigurationUpdatedSignal clubPreparationConfigurationUpdatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IClubPreparationInstanceModel clubPreparationModel { get; set; } = null!;

    public override void OnRegister()
    {
        clubPreparationInstanceUpdatedSignal.AddListener(OnInstanceUpdated);
        clubPreparationConfigurationUpdatedSignal.AddListener(OnConfigurationUpdated);
        // Covers an instance that was loaded before this screen opened and whose signal has
        // therefore already gone by. If there is no club or instance yet, the bars wait for the
        // next signal.
        if (clubModel.MyClub?.id is { } clubId && clubPreparationModel.Get(clubId) is { } instance)
        {
            view.Data = instance;
        }
    }

    public override void OnRemove()
    {
        clubPreparationInstanceUpdatedSignal.RemoveListener(OnInstanceUpdated);
        clubPreparationConfigurationUpdatedSignal.RemoveListener(OnConfigurationUpdated);
    }

    /// <summary>
    /// Null is handed on as well, so the view's Data has to accept it.
    /// </summary>
    private void OnInstanceUpdated(ClubPreparationInstanceVO? instance) => view.Data = instance;

    /// <summary>
    /// The bars need only the configuration; the list of preparations is handled by
    /// ClubPreparationListMediator.
    /// </summary>
    private void OnConfigurationUpdated(ClubPreparationConfigurationVO? config, List<ClubPreparationVO> preparations) => view.SetConfiguration(config);
}
