using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.ui;

/// <summary>The cover over an unknown value: it fades out on a reveal and shows whole again when the value is hidden later.</summary>
public sealed class ValueBlockerPartsTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AFadedOutCoverIsHiddenAndShowsAtFullAlphaWhenItHidesAValueAgain()
    {
        var cell = UiScene.Child(scene.Root.SceneObject, "Cell");
        var blocker = ValueBlockerParts.Blocker(cell, UiStyleAtlas.Build(), System.Numerics.Vector3.Zero, 100, 40, 5);
        var cover = blocker.blockerObject!.GetComponent<UiSprite>()!;
        scene.Frame();
        blocker.SetBlockerSpriteActive(true);

        blocker.FadeOutBlockerSprite();
        scene.Frames((int)(ValueBlockerParts.FadeSeconds * 30) + 30);

        Assert.False(blocker.blockerObject.ActiveSelf);
        blocker.SetBlockerSpriteActive(true);
        scene.Frame();
        Assert.True(blocker.blockerObject.ActiveInHierarchy);
        Assert.Equal(1f, cover.Alpha);
    }
}
