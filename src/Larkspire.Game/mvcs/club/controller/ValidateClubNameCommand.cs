using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.club.controller;

/// <summary>At the in-game start, sends a manager whose club has no chosen name to the club creation and stops the start there.</summary>
public class ValidateClubNameCommand : Command
{
    public const string CREATE_CLUB_PREFAB = "Prefabs/Menus/CreateClubContext";

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public SwitchMenuSignal SwitchMenuSignal { get; set; } = null!;

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    public override void Execute()
    {
        var club = clubModel.MyClub;
        if ((!string.IsNullOrEmpty(club?.name) && !club.isMockClub) || TutorialModel.MockDataMode)
        {
            return;
        }

        SwitchMenuSignal.Dispatch(new ContentChangeData
        {
            prefab = Resources.Load<SceneObject>(CREATE_CLUB_PREFAB),
            isBlocking = true,
        });
        Fail();
    }
}
