using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar.stage;
using Larkspire.Ui;
using Xunit;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>When the profile draws its avatar anew, frame by frame: the alpha of its picture tells each reveal.</summary>
public sealed class FieldPlayerProfileAvatarTests : IDisposable
{
    private readonly StageRig rig = new();
    private readonly FieldPlayerProfileView view;
    private readonly UiTexture picture;

    public FieldPlayerProfileAvatarTests()
    {
        var root = new SceneObject("Profile");
        root.SetActive(false);
        view = root.AddComponent<FieldPlayerProfileView>();
        view.avatarStageTemplate = FieldPlayerStageTemplates.Current.Profile;
        var target = new SceneObject("Picture");
        target.Transform.SetParent(root.Transform, false);
        picture = target.AddComponent<UiTexture>();
        view.renderTarget = picture;
        root.SetActive(true);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each row: what is set after the first player's reveal, and the picture's alpha from that frame on: a
    /// regeneration starts at 0 and, once built and one frame later, fades in by 0.1, 0.4, 0.7 and 1.
    /// </summary>
    [Theory]
    [InlineData("same record", "1")]
    [InlineData("same player, new club stamp", "0 0.1 0.4 0.7 1")]
    [InlineData("another player", "0 0.1 0.4 0.7 1")]
    [InlineData("another player, club not loaded", "1")]
    [InlineData("accepted look", "0 0.1 0.4 0.7 1")]
    public void TheAvatarIsDrawnAgainOnlyForAnotherPlayerANewClubStampOrAnAcceptedLook(string change, string alphas)
    {
        var club = new ClubVO { updateTimeStamp = 1f };
        var player = Player("6a0000000000000000000f01", club);
        view.Data = player;
        Assert.Equal("0 0.1 0.4 0.7 1", Alphas());

        switch (change)
        {
            case "same record": view.Data = player; break;
            case "same player, new club stamp": club.updateTimeStamp = 2f; view.Data = player; break;
            case "another player": view.Data = Player("6a0000000000000000000f02", club); break;
            case "another player, club not loaded": view.Data = Player("6a0000000000000000000f02", new ClubVO()); break;
            case "accepted look":
                view.OnItemDropped(new InventoryItemInstanceVO { item = new InventoryItemVO { type = InventoryItemType.vanityHair } });
                view.OnAcceptVisualAppearanceButtonClick();
                view.Data = player;
                break;
        }

        Assert.Equal(alphas, Alphas());
    }

    // The alpha now and over the next frames, each change once; a reveal waits for the build, then one frame.
    private string Alphas()
    {
        var seen = new List<float> { picture.Alpha };
        for (var frame = 0; frame < 120; frame++)
        {
            rig.Engine.Step();
            if (picture.Alpha != seen[^1])
            {
                seen.Add(picture.Alpha);
            }
        }

        return string.Join(" ", seen.Select(a => a.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    private static FieldPlayerVO Player(string id, ClubVO club) => new() { id = id, firstName = "Ann", lastName = "Lee", club = club, freshnes = 9 };
}
