/*
 * Checks that activating a profile view adds a tone mapper to the camera of its own avatar stage,
 * and that the template it was built from stays untouched.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar.stage;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

public sealed class FieldPlayerProfileToneMappingTests
{
    [Fact]
    public void TheProfilesOwnStageIsToneMappedAtTheDefaultsWhileTheSharedTemplateAndOtherInstancesAreNot()
    {
        using var rig = new StageRig();
        var template = FieldPlayerStageTemplates.Current.Profile;
        var root = new SceneObject("Profile");
        // Kept inactive until the template is assigned, so the view finds it on activation.
        root.SetActive(false);
        var view = root.AddComponent<FieldPlayerProfileView>();
        view.avatarStageTemplate = template;
        root.SetActive(true);

        var toneMapping = view.AvatarStage!.Camera!.GetComponent<Tonemapper>()!;

        Assert.Equal((0.5f, 0.5f, true), (toneMapping.blend, toneMapping.exposure, toneMapping.Enabled));
        Assert.Null(template.Camera!.GetComponent<Tonemapper>());
        // A second stage loaded from the same template shows that the effect does not spread to
        // other instances.
        Assert.Null(FieldPlayer3DAvatarFactory.LoadStage(template, false).Camera!.GetComponent<Tonemapper>());
    }
}
