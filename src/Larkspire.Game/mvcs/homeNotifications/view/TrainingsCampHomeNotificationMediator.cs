/*
 * Connects the trainings-camp tile to two signals: loaded time slots decide what the view holds,
 * and the view's own signal opens the overlay.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view;

/// <summary>
/// Decides the camp tile when a window arrives (a load or a purchase); time alone changes nothing. A tap queues
/// the camp overlay, which loads the camps itself.
/// </summary>
public class TrainingsCampHomeNotificationMediator : Mediator
{
    [Inject]
    public TrainingsCampHomeNotificationView View { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    [Inject]
    public TrainingsCampTimeSlotsLoadedSignal TrainingsCampTimeSlotsLoadedSignal { get; set; } = null!;

    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    public override void OnRegister()
    {
        // Nothing is evaluated on registration, so the view keeps what it has until the next slots
        // signal.
        base.OnRegister();
        View.showTrainingsCampSignal.AddListener(OnShow);
        TrainingsCampTimeSlotsLoadedSignal.AddListener(OnSlotsLoaded);
    }

    public override void OnRemove()
    {
        View.showTrainingsCampSignal.RemoveListener(OnShow);
        TrainingsCampTimeSlotsLoadedSignal.RemoveListener(OnSlotsLoaded);
        base.OnRemove();
    }

    /// <summary>
    /// Storing null when no camp is available also clears slots from an earlier load. Club and
    /// match state are read only at this moment, so a later change in either does not touch the
    /// tile until slots arrive again.
    /// </summary>
    private void OnSlotsLoaded(TrainingsCampTimeSlotsVO slots) =>
        View.TrainingCampTimeSlots = TrainingCampUtil.IsTrainingCampAvailable(slots, ClubModel, MatchModel) ? slots : null;

    /// <summary>
    /// The parameter carries no slots, so the overlay does not depend on what the tile holds.
    /// </summary>
    private void OnShow() => OpenOverlaySignal.Dispatch(new TrainingCampOverlayParameter());
}
