/*
 * Picks one of three shorts meshes and one of three socks meshes for a look, switches the shoe
 * band and colours the shoes. Each mesh is told on or off at every call, so the previous look
 * leaves no mesh switched on. Renderers that do not exist are passed over by Show.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using Larkspire.Engine;
using static com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO.FieldPlayer3DAvatarVO;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;

/// <summary>Shorts, socks and shoes of a description; no component runs it, so legs stay as authored.</summary>
[Authored]
public sealed class FieldPlayerLegChanger
{
    public SkinnedMeshRenderer? ShortShortsRenderer;
    public SkinnedMeshRenderer? MediumShortsRenderer;
    public SkinnedMeshRenderer? LongShortsRenderer;
    public SkinnedMeshRenderer? ShortSocksRenderer;
    public SkinnedMeshRenderer? MediumSocksRenderer;
    public SkinnedMeshRenderer? LongSocksRenderer;
    public List<FieldPlayerMaterial> ShoesMaterials = [];
    public SkinnedMeshRenderer? ShoesBandRenderer;

    public void UpdateVisuals(FieldPlayer3DAvatarVO avatar, bool hideBody)
    {
        // With Shorts Medium and Socks Long, only MediumShortsRenderer and LongSocksRenderer of
        // these six are enabled; hideBody disables them all.
        FieldPlayerShirtChanger.Show(ShortShortsRenderer, !hideBody && avatar.Shorts == ShortsType.Short);
        FieldPlayerShirtChanger.Show(MediumShortsRenderer, !hideBody && avatar.Shorts == ShortsType.Medium);
        FieldPlayerShirtChanger.Show(LongShortsRenderer, !hideBody && avatar.Shorts == ShortsType.Long);
        FieldPlayerShirtChanger.Show(ShortSocksRenderer, !hideBody && avatar.Socks == SocksType.Short);
        FieldPlayerShirtChanger.Show(MediumSocksRenderer, !hideBody && avatar.Socks == SocksType.Medium);
        FieldPlayerShirtChanger.Show(LongSocksRenderer, !hideBody && avatar.Socks == SocksType.Long);
        FieldPlayerShirtChanger.Show(ShoesBandRenderer, !hideBody && avatar.ShoesBand);
        // The colour is written into materials, so it is left alone outside play and while the
        // body is hidden.
        if (!hideBody && Application.IsPlaying)
        {
            ShoesMaterials.SetColor(avatar.ShoesColor);
        }
    }
}
