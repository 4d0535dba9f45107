/*
 * Stores an injury's end and length and derives its start: end 5000 and duration 2000 give 3000.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.common.model.vo;

public class InjuryVO
{
    public long endTime;
    public long duration;
    public MatchVO? match;
    public int freshnesDrain;
    public InjuryType type;

    public long startTime => endTime - duration;
}
