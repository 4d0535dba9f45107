/*
 * Dispatches the training reload when the injected match is not a friendly and the own club plays
 * in it, and otherwise does nothing.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>An own competition match finished while the live screen is open: its players' training instances are reloaded.</summary>
public class FinishLiveMatchCommand : Command
{
    [Inject]
    public MatchVO match { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public LoadFieldPlayerTrainingInstancesSignal loadFieldPlayerTrainingInstancesSignal { get; set; } = null!;

    public override void Execute()
    {
        var myClub = clubModel.MyClub;
        // Clubs are compared by reference, so another instance with the same id would not count as
        // the own club. The null check keeps a missing own club from matching a missing home or
        // guest club.
        if (match.type != MatchType.friendly && myClub is not null && (ReferenceEquals(match.clubHome, myClub) || ReferenceEquals(match.clubGuest, myClub)))
        {
            loadFieldPlayerTrainingInstancesSignal.Dispatch();
        }
    }
}
