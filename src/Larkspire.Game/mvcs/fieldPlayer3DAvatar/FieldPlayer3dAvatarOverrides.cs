/*
 * Writes vanity items into an avatar description that has already been drawn, changing it in place
 * before the model is built from it. Items come from two sources: the player's own slots and
 * customAppearance, which holds what is being tried on. For hair and beard, a tried-on item wins
 * over an owned one. Asset names of tattoos and looks are resolved through the content mapping.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;

/// <summary>Imposes the vanity items a player owns or is trying on over his drawn look.</summary>
public sealed class FieldPlayer3dAvatarOverrides : Behaviour
{
    public FieldPlayerCustomAppearanceVO? customAppearance;

    public void SetCustomAppearence(FieldPlayerCustomAppearanceVO? appearance) => customAppearance = appearance;

    public void ApplyOverrides(FieldPlayer3DAvatarVO avatar, FieldPlayerVO fieldPlayer, ContentMappingConfig mapping) =>
        ApplyFieldPlayerVanityOverrides(avatar, fieldPlayer, mapping);

    /// <summary>Hair, beard, tattoo, then look, so a look overrides the three before it; colours, face and body stay.</summary>
    public void ApplyFieldPlayerVanityOverrides(FieldPlayer3DAvatarVO avatar, FieldPlayerVO fieldPlayer, ContentMappingConfig mapping)
    {
        var custom = customAppearance;

        // With neither a tried-on nor an owned item, Style gives null and the drawn hair stays.
        if (Style(custom?.hairCut, fieldPlayer.haircut) is { } hair)
        {
            // The draw may have left no hair object, so one is made to carry the style; an
            // existing one keeps its other values.
            avatar.Hair ??= new FieldPlayer3DAvatarHairVO();
            avatar.Hair.StyleId = hair;
        }

        if (Style(custom?.facialHair, fieldPlayer.beard) is { } beard)
        {
            avatar.Beard ??= new FieldPlayer3DAvatarHairVO();
            avatar.Beard.StyleId = beard;
        }

        if (Counts(fieldPlayer.tattoo))
        {
            // A tried-on tattoo with an empty asset name falls back to the owned one.
            var name = Counts(custom?.tattoo) && !string.IsNullOrEmpty(custom!.tattoo!.item!.asset)
                ? custom.tattoo.item.asset
                : fieldPlayer.tattoo!.item!.asset;
            // A name the mapping lacks yields null, which also removes the drawn tattoo.
            avatar.TattooBakerData = Tattoo(mapping, name);
        }

        if (Counts(custom?.look) || Counts(fieldPlayer.look))
        {
            var name = Counts(custom?.look) && !string.IsNullOrEmpty(custom!.look!.item!.asset)
                ? custom.look.item.asset
                : fieldPlayer.look?.item?.asset;
            // Unlike the tattoo above, an unknown look changes nothing, so the styles set so far
            // remain.
            if (name is not null && mapping.LookConfig.TryGetValue(name, out var look))
            {
                avatar.Socks = look.socks;
                avatar.Shirt = look.shirt;
                avatar.Fit = look.shirtFit;
                avatar.Gloves = look.gloves;
                avatar.Shorts = look.shorts;
                avatar.Hair ??= new FieldPlayer3DAvatarHairVO();
                // Replaces the style set earlier: tried-on hair 7 and a look with hair 3 end as 3.
                avatar.Hair.StyleId = look.hairStyleId;
                avatar.Beard ??= new FieldPlayer3DAvatarHairVO();
                avatar.Beard.StyleId = look.beardId;
                // A look without a tattoo id clears any tattoo, drawn or chosen.
                avatar.TattooBakerData = string.IsNullOrWhiteSpace(look.tattooId) ? null : Tattoo(mapping, look.tattooId);
            }
        }
    }

    /// <summary>
    /// Tried on first, then owned: asset ids 12 and 5 give 12, and with nothing tried on 5. The
    /// result is nullable, so that an id of 0 still counts as a style.
    /// </summary>
    private static int? Style(InventoryItemInstanceVO? custom, FieldPlayerVanityVo? owned) =>
        Counts(custom) ? custom!.item!.assetId : Counts(owned) ? owned!.item!.assetId : null;

    private static TattooConfig? Tattoo(ContentMappingConfig mapping, string? name) =>
        name is not null && mapping.TatooConfig.TryGetValue(name, out var tattoo) ? tattoo : null;

    // A player's slot counts with a real item; the none-item stands for nothing applied.
    private static bool Counts(FieldPlayerVanityVo? slot) => slot?.item is { isNone: false };

    // A slot being tried on counts whenever it holds an item.
    private static bool Counts(InventoryItemInstanceVO? slot) => slot?.item is not null;
}
