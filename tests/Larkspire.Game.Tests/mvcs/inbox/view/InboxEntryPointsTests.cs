/*
 * Checks the ways into the inbox from outside it: the counters on the club page and the toast for
 * a new letter. The counter test builds the home screen, scrolls to the club page and casts rays
 * at screen points to see which object would take the tap. The toast test registers the inbox
 * links on a scene with a message factory and inspects the toast found there.
 */
using System.Numerics;
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>
/// The club page's inbox and youth academy counters each have a touch area of their own above the slot that they
/// share with the tournament tile.
/// </summary>
public sealed class InboxEntryPointsTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(HomeTiles.InboxLinkName, InboxTemplate.Path)]
    [InlineData(HomeTiles.YouthAcademyLinkName, com.quorvane.larkspire.mvcs.youthAcademy.view.YouthAcademyTemplate.Path)]
    public void ATapOnACounterReachesItsOwnLinkAndTheSlotAboveItKeepsTheTournamentsTap(string linkName, string target)
    {
        var screen = HomeTemplate.Build(UiStyleAtlas.Build());
        screen.Transform.SetParent(scene.Root.Transform, false);
        var clubPage = screen.Transform.Find(HomeTemplate.PagesName)!.Find(HomeTemplate.ClubPage)!;
        var slot = clubPage.Find(HomeTemplate.SlotName(TournamentTile.Row, TournamentTile.Column))!;
        scene.Frames(2);
        // The club page is brought to the centre over time, so frames run before and after the
        // call; hit tests made earlier would meet a page still on the move.
        screen.Transform.Find(HomeTemplate.PagesName)!.GetComponent<UiCenterOnChild>()!.CenterOn(clubPage);
        scene.Frames(60);
        var link = slot.GetComponentsInChildren<MenuLinkView>(true).Single(view => view.SceneObject.Name == linkName);
        var face = slot.SceneObject.GetComponent<UiSprite>()!;

        Assert.Equal(UiTemplates.NameOf(target), link.prefabNameForResourceLoading);
        Assert.Same(link.SceneObject, HitAt(Centre(link.GetComponent<UiWidget>()!)));
        // The point lies 0.3 of the height above the centre. The edge is at 0.5, so it is still on
        // the slot but clear of the counter: for a height of 100 it is 30 up, with the edge at 50.
        Assert.Same(slot.SceneObject, HitAt(Centre(face) + new Vector3(0, face.Height * 0.3f, 0)));
    }

    [Fact]
    public void TheNewLetterToastLinksToTheInboxAndItsTapAsksForIt()
    {
        var atlas = UiStyleAtlas.Build();
        InboxTemplate.Register(atlas);
        var factory = DialogTemplates.AddFactory(scene.Root, atlas, useStatic: true);

        InboxLinks.Register(scene.Root.SceneObject);

        var toast = (AbstractStackableUiMessage)factory.toastMessage!;
        Assert.Same(UiTemplates.Load(InboxTemplate.Path), toast.targetsDict[MenuLinkOptions.Inbox]);
        Assert.NotNull(toast.GetComponentInChildren<MenuLinkView>(true));
        // The link has no collider of its own, so it cannot catch the tap itself.
        Assert.Null(toast.GetComponentInChildren<MenuLinkView>(true)!.GetComponent<BoxCollider>());
    }

    /// <summary>
    /// Gives the object that takes a tap at a world position, or null if the ray meets nothing.
    /// </summary>
    private SceneObject? HitAt(Vector3 world)
    {
        var point = scene.Root.RootToScreen(new Vector2(world.X, world.Y));
        return UiEventSystem.Raycast(point, out var hit) ? hit.Target : null;
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so their mean is the middle: (0, 0) and (200, 60)
    /// give (100, 30).
    /// </summary>
    private static Vector3 Centre(UiWidget widget)
    {
        var corners = widget.WorldCorners;
        return (corners[0] + corners[2]) / 2f;
    }
}
