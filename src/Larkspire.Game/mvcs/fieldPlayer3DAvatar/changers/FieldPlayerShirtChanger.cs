/*
 * Works out which shirt, hand, glove and wristband meshes show together, from the look's Shirt and
 * Gloves values and its wristband flags. Every renderer is told on or off at each call, so nothing
 * of the previous look remains, and hideBody switches all of them off.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using Larkspire.Engine;
using static com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO.FieldPlayer3DAvatarVO;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;

/// <summary>Switches the shirt, hands, gloves and wristband meshes by shirt and gloves.</summary>
[Authored]
public sealed class FieldPlayerShirtChanger
{
    public SkinnedMeshRenderer? ShortShirtRenderer;
    public SkinnedMeshRenderer? LongShirtRenderer;
    public SkinnedMeshRenderer? SleevesRenderer;
    public SkinnedMeshRenderer? ShortHandsRenderer;
    public SkinnedMeshRenderer? LongHandsRenderer;
    public SkinnedMeshRenderer? GkUnderGlovesRenderer;
    public SkinnedMeshRenderer? GkAboveGlovesRenderer;
    public SkinnedMeshRenderer? SimpleGlovesRenderer;
    public SkinnedMeshRenderer? LeftWristbandRenderer;
    public SkinnedMeshRenderer? RightWristbandRenderer;

    public void UpdateVisuals(FieldPlayer3DAvatarVO avatar, bool hideBody)
    {
        var shirt = avatar.Shirt;
        var gloves = avatar.Gloves;
        // Long and Sleeves count alike for the hands and the Gk gloves.
        var longOrSleeves = shirt is ShirtType.Long or ShirtType.Sleeves;
        // The whole "Short or Sleeves" pattern stands under !hideBody. Sleeves are a separate mesh
        // shown together with the short shirt.
        Show(ShortShirtRenderer, !hideBody && shirt is ShirtType.Short or ShirtType.Sleeves);
        Show(LongShirtRenderer, !hideBody && shirt == ShirtType.Long);
        Show(SleevesRenderer, !hideBody && shirt == ShirtType.Sleeves);
        Show(ShortHandsRenderer, !hideBody && longOrSleeves && gloves == GlovesType.None);
        Show(LongHandsRenderer, !hideBody && shirt == ShirtType.Short);
        Show(GkUnderGlovesRenderer, !hideBody && gloves == GlovesType.Gk && shirt == ShirtType.Short);
        // Example: Sleeves with Gk enables the short shirt, the sleeves and this mesh, while both
        // hand meshes stay off.
        Show(GkAboveGlovesRenderer, !hideBody && gloves == GlovesType.Gk && longOrSleeves);
        Show(SimpleGlovesRenderer, !hideBody && gloves == GlovesType.Simple);
        Show(LeftWristbandRenderer, !hideBody && avatar.LeftWristband);
        Show(RightWristbandRenderer, !hideBody && avatar.RightWristband);
    }

    /// <summary>
    /// Shared with the leg changer. A renderer that does not exist is skipped, so an unfilled slot
    /// does not throw.
    /// </summary>
    internal static void Show(Renderer? renderer, bool enabled)
    {
        if (EngineObject.Exists(renderer))
        {
            renderer.Enabled = enabled;
        }
    }
}
