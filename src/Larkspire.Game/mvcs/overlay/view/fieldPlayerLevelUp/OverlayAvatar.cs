using System.Collections;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerLevelUp;

/// <summary>
/// The player overlays' avatar: a private stage of their own, its first avatar built full-body and faded in over four
/// frames once it is complete, so a half-built avatar is never seen.
/// </summary>
public static class OverlayAvatar
{
    public static readonly float[] FadeSteps = [0.1f, 0.4f, 0.7f, 1f];

    /// <summary>The overlay's stage, or none without a template or a place for the player.</summary>
    public static FieldPlayer3DStage? Show(FieldPlayer3DStage? template, FieldPlayerVO player, FieldPlayer3DRenderer? renderer, UiTexture? texture)
    {
        if (template is null)
        {
            return null;
        }

        var stage = FieldPlayer3DAvatarFactory.LoadStage(template, false);
        if (stage.FieldPlayerCount == 0)
        {
            FieldPlayer3DAvatarFactory.UnloadStageInstance(stage);
            return null;
        }

        var avatar = stage.GetFieldPlayer(0);
        avatar.Data = player;
        avatar.StartRoutine(FadeInOnceBuilt(avatar, texture));
        if (renderer is not null)
        {
            renderer.Stage = stage;
        }

        return stage;
    }

    public static void Release(ref FieldPlayer3DStage? stage, FieldPlayer3DRenderer? renderer)
    {
        if (renderer is not null)
        {
            renderer.Stage = null;
        }

        if (stage is not null)
        {
            FieldPlayer3DAvatarFactory.UnloadStageInstance(stage);
            stage = null;
        }
    }

    private static IEnumerator FadeInOnceBuilt(FieldPlayer3DAvatarGenerator avatar, UiTexture? texture)
    {
        SetAlpha(texture, 0f);
        yield return avatar.Generate(true, false);
        foreach (var alpha in FadeSteps)
        {
            yield return null;
            SetAlpha(texture, alpha);
        }
    }

    private static void SetAlpha(UiTexture? texture, float alpha)
    {
        if (texture is not null)
        {
            texture.Alpha = alpha;
        }
    }
}
