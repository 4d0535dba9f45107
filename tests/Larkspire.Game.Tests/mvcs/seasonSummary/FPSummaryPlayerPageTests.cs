/*
 * Runs the whole player page through frames, from filling the list to moving the shared picture
 * between cards. Setting the view's Data makes the list create its elements, after which the
 * centred card gets the picture and fades it in while the others show spinners. The single test
 * follows that order, as each stage relies on the one before: the elements must exist before the
 * cards can be collected, and the first fade must be over before the page moves on.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using Xunit;

namespace Larkspire.Game.Tests.mvcs.seasonSummary;

/// <summary>
/// The overlay's player page as its template makes it: the list lays the cards out side by side, centres the first,
/// and centring another card moves the shared picture to it.
/// </summary>
[Collection(nameof(LocalizationFixture))]
public sealed class FPSummaryPlayerPageTests : LocalizationFixture
{
    private readonly UiScene scene = new();

    public FPSummaryPlayerPageTests()
    {
        // One status text is enough, since the players made below are sellable, uninjured and far
        // from the end of their contracts.
        LoadTable("KEY,English\nproperty_fieldplayer_status_ok,ok\n");
        Localization.language = "English";
    }

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ThePageCentresTheFirstCardAndCentringTheNextMovesThePicture()
    {
        var view = SeasonSummaryPlayersTemplate.Build(scene.Root.SceneObject, UiStyleAtlas.Build(), "Players", Vector3.Zero, 2);
        view.Data = Enumerable.Range(0, 4).Select(i => new FPSummaryVO
        {
            fieldPlayer = new FieldPlayerVO { firstName = "Player", lastName = "No" + i, isSellable = true, age = 24, maxAge = 34, contractRemainingDuration = 3 },
        }).ToList();
        var list = view.list!;
        var centring = list.GetComponent<UiCenterOnChild>()!;
        // The elements are not there at once, so the host is stepped until all four exist, within
        // a bound of 300 frames.
        scene.Host.RunUntil(() => list.ListElements.Count == 4, 300);
        var cards = list.ListElements.Select(element => element.GetComponentInChildren<FPSummaryProfileRenderer>(true)!).ToList();
        scene.Host.RunUntil(() => cards[0].HoldsPicture, 300);
        // Checked as soon as the picture arrives, while the fade is still under way. The wait that
        // follows lets it finish, so that a replay on the return to this card could be told from a
        // leftover of the first one.
        Assert.True(cards[0].alphaTween!.IsPlaying);
        scene.Host.RunUntil(() => !cards[0].alphaTween!.IsPlaying, 300);

        Assert.True(view.container!.ActiveSelf);
        Assert.False(view.noPlayersScreen!.ActiveSelf);
        Assert.Same(list.ListElements[0], centring.CenteredObject);
        // Neighbouring cards must lie exactly one cell width apart, to three decimals.
        Assert.Equal(SeasonSummaryPlayersTemplate.CellWidth, list.ListElements[1].Transform.LocalPosition.X - list.ListElements[0].Transform.LocalPosition.X, 3);
        Assert.True(cards[0].HoldsPicture);
        Assert.True(cards[0].renderTarget!.SceneObject.ActiveSelf);
        Assert.All(cards.Skip(1), card => Assert.True(card.spinner!.SceneObject.ActiveSelf));

        centring.CenterOn(list.ListElements[1].Transform);
        // Three frames are enough for the picture to change hands; the scrolling takes longer and
        // is given its own 60 frames below.
        scene.Host.RunFrames(3);

        Assert.False(cards[0].HoldsPicture);
        Assert.False(cards[0].renderTarget!.SceneObject.ActiveSelf);
        Assert.True(cards[0].spinner!.SceneObject.ActiveSelf);
        Assert.True(cards[1].HoldsPicture);
        Assert.True(cards[1].renderTarget!.SceneObject.ActiveSelf);
        Assert.True(cards[1].alphaTween!.IsPlaying);
        Assert.False(cards[1].spinner!.SceneObject.ActiveSelf);
        var window = list.Transform.Parent!;
        scene.Host.RunFrames(60);
        var region = window.SceneObject.GetComponent<UiPanel>()!.FinalClipRegion;
        // Turns the centre of the panel's clip region into world space and takes the card's
        // horizontal distance from it. The limit is a hundredth of the distance between two cards,
        // so it holds at whatever scale the page is drawn.
        var middle = Math.Abs(list.ListElements[1].Transform.Position.X - window.TransformPoint(new Vector3(region.X, region.Y, 0)).X);
        Assert.True(middle < Math.Abs(list.ListElements[1].Transform.Position.X - list.ListElements[0].Transform.Position.X) / 100, $"card 2 is {middle} off the middle");

        // Back to the first card: the picture returns, its fade-in is not played again.
        centring.CenterOn(list.ListElements[0].Transform);
        scene.Host.RunFrames(3);
        Assert.True(cards[0].HoldsPicture);
        Assert.False(cards[0].alphaTween!.IsPlaying);
        Assert.False(cards[1].HoldsPicture);
    }
}
