using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>The backend is back while the academy is open: the perk set, then the candidates, are loaded again.</summary>
public class RefocusYouthAcademyCommand : Command
{
    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public LoadPerksSignal loadPerksSignal { get; set; } = null!;

    [Inject]
    public LoadYouthPlayersSignal loadYouthPlayersSignal { get; set; } = null!;

    public override void Execute()
    {
        loadPerksSignal.Dispatch(clubModel.MyClub!);
        loadYouthPlayersSignal.Dispatch(clubModel.MyClub!);
    }
}
