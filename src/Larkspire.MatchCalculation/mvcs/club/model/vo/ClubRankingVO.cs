namespace com.quorvane.larkspire.mvcs.club.model.vo;

/// <summary>The parts of a club's ranking value as the backend sent them; nothing on the client computes with them.</summary>
public class ClubRankingVO
{
    public long squadValue;

    public long sport;

    public long buildings;
}
