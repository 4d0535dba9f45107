using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view;

/// <summary>The trainings-camp tile: shown while its mediator holds a window in which a camp can be bought.</summary>
public class TrainingsCampHomeNotificationView : View, IStackableActionView
{
    public readonly Signal showTrainingsCampSignal = new();

    public TrainingsCampTimeSlotsVO? TrainingCampTimeSlots { get; set; }

    public bool IsAvailable => TrainingCampTimeSlots is not null;

    /// <summary>The tile's button.</summary>
    public void OnClick() => showTrainingsCampSignal.Dispatch();
}
