using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.controller;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>Loads the own club's lineup; in the start-up sequence it moves the loading bar like a step.</summary>
public class LoadMyLineupCommand : AbstractLoadLineupCommand
{
    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    protected override ClubVO? Club => ClubModel.MyClub;

    public override void Execute()
    {
        LoginSequenceProgress.Start(this);
        base.Execute();
    }
}
