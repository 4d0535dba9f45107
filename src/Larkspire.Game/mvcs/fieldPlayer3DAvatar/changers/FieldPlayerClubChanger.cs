/*
 * Turns a club look into baked shirt and shorts textures while the game is playing. UpdateVisuals
 * collects the colours and logos once into override data, then yields a Bake for the shirt and
 * after it one for the shorts; each lays its result on its own slots. The socks recipe of the look
 * is not used here.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;

/// <summary>Bakes a club look's shirt and shorts and lays them on the kit's materials.</summary>
[Authored]
public sealed class FieldPlayerClubChanger
{
    public List<FieldPlayerMaterial> ShirtMaterials = [];

    public List<FieldPlayerMaterial> ShortsMaterials = [];

    public string ColorId = "Color";

    public string ClubLogoId = "ClubLogo";

    public string SponsorLogoId = "SponsorLogo";

    /// <summary>The kit colours as "Color_i" and the logos as "ClubLogo" and "SponsorLogo_i"; no tattoos.</summary>
    public FieldPlayerTextureBakerOverrideData CreateOverrideData(FieldPlayer3DAvatarClubVO club)
    {
        var overrides = new FieldPlayerTextureBakerOverrideData();
        for (var i = 0; i < club.Colors.Count; i++)
        {
            // Two colours give the keys Color_0 and Color_1; invariant formatting keeps the keys
            // the same under any culture.
            overrides.Colors[ColorId + "_" + i.ToString(CultureInfo.InvariantCulture)] = club.Colors[i];
        }

        // The entry is made even for a club without a logo, from a null texture.
        overrides.Textures[ClubLogoId] = new TextureReference(club.ClubLogo);
        for (var i = 0; i < club.SponsorLogos.Count; i++)
        {
            overrides.Textures[SponsorLogoId + "_" + i.ToString(CultureInfo.InvariantCulture)] = new TextureReference(club.SponsorLogos[i]);
        }

        return overrides;
    }

    public IEnumerator UpdateVisuals(FieldPlayer3DAvatarClubVO club, MemoryAssetCache<string, Texture2D>? cache)
    {
        if (!Application.IsPlaying)
        {
            yield break;
        }

        var overrides = CreateOverrideData(club);
        yield return Bake(club.ShirtTextureBakerData, overrides, cache, club.cacheKey, ShirtMaterials);
        yield return Bake(club.ShortsTextureBakerData, overrides, cache, club.cacheKey, ShortsMaterials);
    }

    private static IEnumerator Bake(FieldPlayerTextureBakerData? recipe, FieldPlayerTextureBakerOverrideData overrides,
        MemoryAssetCache<string, Texture2D>? cache, string id, List<FieldPlayerMaterial> slots)
    {
        // Bake is an iterator, so a missing recipe throws when the routine is advanced, not at the
        // call: a look without a shorts recipe still gets its shirt first.
        if (recipe is null)
        {
            throw new InvalidOperationException("The club look has no kit recipe.");
        }

        var baker = new FieldPlayerTextureBaker(recipe, overrides, cache, id);
        try
        {
            yield return baker.Execute();
            // Runs before the finally disposes the baker, and is skipped if the bake throws, which
            // leaves the earlier textures on the slots.
            slots.SetMainTexture(baker.Data);
        }
        finally
        {
            baker.Dispose();
        }
    }
}
