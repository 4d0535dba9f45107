/*
 * Checks the two overlays about a field player, level-up and signing, by dispatching their
 * parameters to a running game and reading the resulting view after a few frames. Both draw on one
 * sample player, which tests vary by first name or by loan history. One test also follows the 3D
 * avatar's stage from its creation through the fade-in to its removal with the view.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerLevelUp;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.overlay.view;

[Collection(RootRunCollection.Name)]
public sealed class FieldPlayerOverlaysTests : IDisposable
{
    /// <summary>
    /// The sample player's current club. A former club id equal to this one means he is returning.
    /// </summary>
    private const string ClubId = "7f00000000000000000000c1";
    private readonly OverlayRun run = new();

    public FieldPlayerOverlaysTests()
    {
        Localization.language = "English";
        RewardOverlayTemplates.Register(UiStyleAtlas.Build());
        run.StartGame();
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// When both flags are set the star text wins; the potential text appears only with isAStar
    /// false. Strengths are equal at 80, and the strength container stays hidden.
    /// </summary>
    [Theory]
    [InlineData(true, true, "A new star!", "Jack Miller is now one of the stars of your squad.")]
    [InlineData(false, true, "A star in the making", "Jack Miller has what it takes to become a star.")]
    public void AStarOrAStarPotentialShowsTheStarTextsAndNoStrengths(bool isAStar, bool couldBeAStar, string headline, string text)
    {
        var view = OpenLevelUp(new FieldPlayerLevelUpVO { fieldPlayer = Player("Jack"), lastStrength = 80, newStrength = 80, isAStar = isAStar, couldBeAStar = couldBeAStar });

        Assert.Equal((headline, text), (view.headlineLabel!.Text, view.starTextLabel!.Text));
        Assert.Equal((false, true), (view.levelUpContentContainer!.ActiveSelf, view.starContentContainer!.ActiveSelf));
    }

    /// <summary>
    /// An empty first name is inserted as it is, so the space on each side of it remains and "CB
    /// Miller" has two.
    /// </summary>
    [Theory]
    [InlineData("Jack", "Your CB Jack Miller has grown stronger.")]
    [InlineData("", "Your CB  Miller has grown stronger.")]
    public void APlainLevelUpShowsBothStrengthsAndThePositionsShortName(string firstName, string text)
    {
        var view = OpenLevelUp(new FieldPlayerLevelUpVO { fieldPlayer = Player(firstName), lastStrength = 70, newStrength = 71 });

        Assert.Equal("property_fieldplayer_position_center_back_short", FieldPlayerUtil.ShortPositionKey(FieldPlayerPosition.centerBack));
        Assert.Equal(("Level up!", text), (view.headlineLabel!.Text, view.textLabel!.Text));
        Assert.Equal(("70", "71"), (view.strengthBeforeLabel!.Text, view.strengthNowLabel!.Text));
        Assert.Equal((true, false), (view.levelUpContentContainer!.ActiveSelf, view.starContentContainer!.ActiveSelf));
    }

    [Fact]
    public void EachOverlayBuildsItsOwnStageFadesTheAvatarInOnceBuiltAndUnloadsTheStageWhenDestroyed()
    {
        var view = OpenLevelUp(new FieldPlayerLevelUpVO { fieldPlayer = Player("Jack"), lastStrength = 70, newStrength = 71 });
        var stage = view.Avatar3DStage!;
        var avatar = stage.GetFieldPlayer(0);

        // With an empty cache the left side is null, which also differs from a built stage.
        Assert.NotSame(FieldPlayer3DAvatarFactory.CachedStages.Keys.FirstOrDefault(), stage);
        Assert.Same(stage, view.Avatar3DRenderer!.Stage);
        Assert.Equal("Miller", avatar.Data!.lastName);
        var alphas = new List<float>();
        // The number of frames the avatar needs to build is not fixed here, so the loop waits for
        // full alpha and gives up after 400 frames instead of hanging. Alpha is recorded before
        // each frame, which captures the initial zero.
        for (var frame = 0; frame < 400 && view.FieldPlayerTexture!.Alpha < 1f; frame++)
        {
            alphas.Add(view.FieldPlayerTexture.Alpha);
            run.Frames(1);
        }

        // The loop ends as soon as alpha reaches 1, before recording it, so the last value is
        // added here.
        alphas.Add(view.FieldPlayerTexture!.Alpha);
        // Distinct folds the run of zeros while the avatar is being built, leaving the steps of
        // the fade.
        Assert.Equal([0f, 0.1f, 0.4f, 0.7f, 1f], alphas.Distinct());
        // Distinct would also hide a fade step that lasted two frames. Dropping only the leading
        // zeros shows that each step takes exactly one frame once the fade has begun.
        Assert.Equal([0.1f, 0.4f, 0.7f, 1f], alphas.SkipWhile(a => a == 0f));
        Assert.True(avatar.IsVisible);

        // Destroying the view must take its stage along; the stage is looked up after two more
        // frames.
        EngineObject.Destroy(view.SceneObject);
        run.Frames(2);
        Assert.False(EngineObject.Exists(stage));
    }

    /// <summary>
    /// Both conditions are needed: the former club must be the present club and the player must
    /// have been on loan. The other rows break one condition each, including a null former club.
    /// </summary>
    [Theory]
    [InlineData(ClubId, true, true)]
    [InlineData(ClubId, false, false)]
    [InlineData(null, true, false)]
    [InlineData("7f00000000000000000000c2", true, false)]
    public void TheSignedTextSaysBackInSquadOnlyForALoanedPlayerReturningToHisFormerClub(string? formerClubId, bool wasLoaned, bool back)
    {
        var player = Player("Jack");
        player.formerClubId = formerClubId;
        player.wasLoaned = wasLoaned;

        run.Open.Dispatch(new FieldPlayerSignedOverlayParameter { OverlayDataVO = player });
        run.Frames(3);
        var view = Assert.Single(EngineObject.FindObjectsOfType<FieldPlayerSignedOverlayView>());

        Assert.Equal("New signing!", view.headlineLabel!.Text);
        Assert.Equal(back
            ? "Jack Miller (CB, 71), 24 years old, is back at Harbour FC from his loan, valued at 1.2 M."
            : "Harbour FC welcomes Jack Miller (CB, 71), 24 years old, valued at 1.2 M.", view.textLabel!.Text);
        Assert.NotNull(view.Avatar3DStage);
    }

    /// <summary>
    /// Values are chosen to show rounding in the texts: strength 71.4 reads as 71 and a market
    /// value of 1,234,567 as "1.2 M". The centre back position reads as "CB".
    /// </summary>
    private static FieldPlayerVO Player(string firstName) => new()
    {
        id = "7f00000000000000000000f1",
        firstName = firstName,
        lastName = "Miller",
        bestPosition = FieldPlayerPosition.centerBack,
        strength = 71.4f,
        age = 24,
        marketValue = 1_234_567,
        club = new ClubVO { id = ClubId, name = "Harbour FC" },
    };

    /// <summary>
    /// Opens by signal and requires exactly one level-up view after three frames, so a leftover or
    /// missing overlay fails here and not in a later assertion.
    /// </summary>
    private FieldPlayerLevelUpOverlayView OpenLevelUp(FieldPlayerLevelUpVO levelUp)
    {
        run.Open.Dispatch(new FieldPlayerLevelUpOverlayParameter { OverlayDataVO = levelUp });
        run.Frames(3);
        return Assert.Single(EngineObject.FindObjectsOfType<FieldPlayerLevelUpOverlayView>());
    }
}
