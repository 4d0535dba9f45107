using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>A 2D view of the live match screen, fed the match's snapshot on every change and at each due event.</summary>
public interface ILiveMatchView
{
    void SetSnapshot(MatchSnapshotVO snapshot, ClubVO? ownClub);

    void StopSounds();

    void SetExchangePlayerButtonEnabled(bool enabled);
}
