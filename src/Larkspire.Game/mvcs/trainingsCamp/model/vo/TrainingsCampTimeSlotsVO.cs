using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;

/// <summary>When trainings camps can be bought; one record, under the own club's id.</summary>
public class TrainingsCampTimeSlotsVO : BaseVO
{
    /// <summary>The match days before which a camp can be bought.</summary>
    public List<int>? matchDays;

    /// <summary>Hours before the match from which a camp can be bought.</summary>
    public float openHoursInAdvance;
}
