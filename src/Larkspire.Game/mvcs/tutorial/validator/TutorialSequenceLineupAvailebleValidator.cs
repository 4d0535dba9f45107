using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>
/// Never refuses: it only makes sure the own lineup is loaded, asking for it when missing. A load that never answers
/// lets the sequence start after the time-out instead of keeping the tile's spinner for ever.
/// </summary>
public class TutorialSequenceLineupAvailebleValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
    public override void Validate(Action<string?, string?> callback)
    {
        var club = MyClub;
        if (InjectionBinder.GetInstance<ILineupModel>().GetLineupByClub(club) != null)
        {
            callback(null, null);
            return;
        }

        var updated = InjectionBinder.GetInstance<LineupUpdatedSignal>();
        UpdateWaiter<LineupVO>.Start(updated.AddListener, updated.RemoveListener,
            lineup => club != null && ReferenceEquals(lineup?.club, club),
            _ => callback(null, null), () => callback(null, null), UpdateTimeOutMs);
        if (club != null)
        {
            InjectionBinder.GetInstance<LoadLineupByClubSignal>().Dispatch(club);
        }
    }
}
