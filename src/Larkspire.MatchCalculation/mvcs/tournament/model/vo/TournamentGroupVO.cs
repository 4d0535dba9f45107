using com.quorvane.larkspire.mvcs.club.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>One group of a cup's group phase; its index equals its slot.</summary>
public class TournamentGroupVO
{
    public int index;

    public List<ClubVO> clubs = [];
}
