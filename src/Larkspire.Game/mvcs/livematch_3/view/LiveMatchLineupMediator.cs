/*
 * Feeds the own side of the match to the lineup markers: registration hands over the callbacks,
 * then each match state goes to the view as a lineup.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>Gives the lineup view's markers their callbacks and the own lineup once a second.</summary>
public class LiveMatchLineupMediator : AbstractLiveMatchMediator
{
    [Inject]
    public LiveMatchLineupView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override void OnRegister()
    {
        // Callbacks go in before the base takes the stored snapshot, so they precede any lineup
        // that brings.
        view.InitStrength(CalculateCurrentStrength);
        view.InitFreshnes(PlayerIsTired);
        base.OnRegister();
    }

    public override void UpdateMatchState(MatchStateVO state)
    {
        if (snapshot is not { } stored)
        {
            return;
        }

        // A home club that is not the own one selects the guest side.
        var own = LiveMatchSubstitutions.OwnSide(state, LiveMatchSubstitutions.IsMyClub(stored.clubHome?.club, clubModel.MyClub));
        if (own is not null)
        {
            view.SetLineup(own);
        }
    }
}
