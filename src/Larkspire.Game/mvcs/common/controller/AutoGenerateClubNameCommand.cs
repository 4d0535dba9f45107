using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Gives a club without a chosen name a generated one: after the manager's name once there is one, else a name
/// drawn from the country's list with the club's creation time as seed, so one club always draws the same name.
/// </summary>
public class AutoGenerateClubNameCommand : LoginStepCommand
{
    public const string NAME_PREFIX = "FC ";

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal ClubUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        var club = ClubModel.MyClub;
        var player = PlayerModel.MyPlayer;
        if (club is null)
        {
            return;
        }

        var displayName = player?.displayName;
        var hasDisplayName = !string.IsNullOrWhiteSpace(displayName);
        if (!string.IsNullOrWhiteSpace(club.name) && !(club.isMockClub && hasDisplayName))
        {
            return;
        }

        var name = hasDisplayName
            ? NAME_PREFIX + displayName
            : RandomNameProvider.GetRandomClubName(player?.location?.country, new SeededRandom(SeedOf(club.id)));
        ClubModel.SetMyClubNameAndLogo(name, null, true);
        ClubUpdatedSignal.Dispatch(club);
    }

    private static int SeedOf(common.model.vo.ObjectId? clubId) => (int)((clubId?.GetTime() ?? 0) % int.MaxValue);
}
