namespace com.quorvane.larkspire.mvcs.scouting.model.vo;

/// <summary>The club's scouting slots: the allowed number and the runs known, at most one per player.</summary>
public class ScoutingSlotsVO
{
    public int maxAvailableSlots;

    public List<FieldPlayerScoutingInstanceVO> scoutings = [];

    public int CountActive(long now) => scoutings.Count(run => run.IsRunning(now));

    public bool HasFreeSlot(long now) => CountActive(now) < maxAvailableSlots;
}
