using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>A home view of the own club's next match.</summary>
public interface IMatchView
{
    MatchVO? match { get; set; }

    ClubVO? MyClub { set; }
}
