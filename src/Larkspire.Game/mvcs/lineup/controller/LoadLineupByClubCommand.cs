using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>Loads the lineup of the club the signal names.</summary>
public class LoadLineupByClubCommand : AbstractLoadLineupCommand
{
    [Inject]
    public ClubVO club { get; set; } = null!;

    protected override ClubVO? Club => club;
}
