using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;

/// <summary>When trainings camps can be booked; its further fields come with the trainings camp feature.</summary>
public class TrainingsCampTimeSlotsVO : BaseVO
{
    public List<int>? matchDays;

    /// <summary>Hours before the match from which a camp can be booked.</summary>
    public float openHoursInAdvance;
}
