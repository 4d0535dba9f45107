/*
 * Checks the star renderer, the star sprites of the game atlas and the loading spinner on objects
 * built by hand. An amount from 1 to 10 picks the sprite named ClubStar plus that number, and the
 * tested amounts outside the range hide the object. The spinner is driven by activation and by its
 * start and finish calls, and its blocked tile has to follow.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.common.view.ui;

public sealed class SmallWidgetsTests
{
    [Theory]
    [InlineData(0, null)]
    [InlineData(-3, null)]
    [InlineData(11, null)]
    [InlineData(1, "ClubStar1")]
    [InlineData(10, "ClubStar10")]
    public void StarsShowOneSpriteOfOneToTenAndHideOtherwise(int amount, string? sprite)
    {
        using var scene = new UiScene();
        var stars = scene.Add<UiSprite>("Stars");
        stars.Atlas = GameAtlas.Build();
        var renderer = stars.SceneObject.AddComponent<StarRenderer>();
        renderer.stars = stars;

        renderer.RenderStars(amount);

        Assert.Equal(sprite != null, stars.SceneObject.ActiveSelf);
        if (sprite != null)
        {
            Assert.Equal(sprite, stars.SpriteName);
            Assert.NotNull(stars.Sprite);
        }
    }

    [Fact]
    public void TheGameAtlasHoldsTenStarRatingsEachWiderThanTheLast()
    {
        var widths = Enumerable.Range(1, 10).Select(i => GameAtlas.Build().GetSprite("ClubStar" + i)!.Width).ToArray();

        // Sorting leaves equal widths in place, so this comparison alone would accept ties; the
        // count of 10 distinct widths makes the growth strict.
        Assert.Equal(widths.Order(), widths);
        Assert.Equal(10, widths.Distinct().Count());
    }

    [Fact]
    public void ASpinnerShowsItselfAndItsTileWhileLoading()
    {
        using var scene = new UiScene();
        var tile = new SceneObject("Tile");
        // Tile and spinner start inactive, so the first activation happens only after blockedTile
        // is set.
        tile.SetActive(false);
        var spinner = new SceneObject("Spinner");
        spinner.SetActive(false);
        var feature = spinner.AddComponent<SpinnerFeature>();
        feature.blockedTile = tile;

        spinner.SetActive(true);
        Assert.True(tile.ActiveSelf);

        feature.FinishLoading();
        Assert.Equal((false, false), (spinner.ActiveSelf, tile.ActiveSelf));

        feature.StartLoading();
        Assert.Equal((true, true), (spinner.ActiveSelf, tile.ActiveSelf));
    }
}
