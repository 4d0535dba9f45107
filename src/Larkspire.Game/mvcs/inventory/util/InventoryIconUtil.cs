using com.quorvane.larkspire.mvcs.config.customizeClub.view.renderer;
using com.quorvane.larkspire.mvcs.customizeClub.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.util;

/// <summary>Bakes a club-colour mask with two colours into a pooled render texture; the caller gives it back to the pool.</summary>
public static class InventoryIconUtil
{
    public const string BakedTextureName = "BakedClubColor";

    /// <summary>The mask recoloured with both colours, in a temporary render texture of the mask's size; none without a mask.</summary>
    public static RenderTexture? BakeClubColor(Shader? clubColorShader, Texture? tex, Color color1, Color color2)
    {
        if (tex is null)
        {
            return null;
        }

        var material = new Material(clubColorShader ?? ClubColorShader.Get());
        material.SetColor(ClubColorShader.PrimaryColor, color1);
        material.SetColor(ClubColorShader.SecondaryColor, color2);
        var target = RenderTexture.GetTemporary(new RenderTextureDescriptor(tex.Width, tex.Height, RenderTextureFormat.Argb32, 0));
        target.Name = BakedTextureName;
        Graphics.Blit(tex, target, material);
        return target;
    }

    /// <summary>The colour string form "RRGGBB_RRGGBB"; a string that does not parse bakes nothing.</summary>
    public static RenderTexture? BakeClubColor(Shader? clubColorShader, Texture? tex, string? colorString)
    {
        if (!ClubSetupColorRenderer.TryParse(colorString, out var primary, out var secondary))
        {
            GameLog.Warning("Cannot bake club colours from \"" + colorString + "\"");
            return null;
        }

        return BakeClubColor(clubColorShader, tex, primary, secondary);
    }

    /// <summary>The club's two logo colours.</summary>
    public static RenderTexture? BakeClubColor(Shader? clubColorShader, Texture? tex, ClubSetupColorVO? clubSetupColor) =>
        clubSetupColor is null ? null : BakeClubColor(clubColorShader, tex, clubSetupColor.primaryLogoColor, clubSetupColor.secondaryLogoColor);
}
