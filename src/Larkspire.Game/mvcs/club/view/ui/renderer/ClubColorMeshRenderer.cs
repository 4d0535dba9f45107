using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.club.view.ui.renderer;

/// <summary>
/// A mesh of the club ground that wears one of the club's colours, such as a flag; a club without that colour
/// shows <see cref="defaultColor"/>.
/// </summary>
public class ClubColorMeshRenderer : Behaviour, IRenderer<ClubVO?>
{
    public Color defaultColor = Color.White;

    public ClubLogoColor logoColor = ClubLogoColor.primaryLogoColor;

    private MeshRenderer? _meshRenderer;

    private ClubVO? club;

    public ClubVO? Data
    {
        get => club;
        set
        {
            club = value;
            Tint();
        }
    }

    /// <summary>The colour the mesh wears for the club it was given.</summary>
    public Color Colour => (logoColor switch
    {
        ClubLogoColor.primaryLogoColor => club?.primaryLogoColor,
        ClubLogoColor.secondaryLogoColor => club?.secondaryLogoColor,
        _ => null,
    }) ?? defaultColor;

    private void Tint()
    {
        if (!Exists(_meshRenderer))
        {
            _meshRenderer = GetComponent<MeshRenderer>();
        }

        if (Exists(_meshRenderer) && _meshRenderer.Material is { } material)
        {
            material.Color = Colour;
        }
    }

    public enum ClubLogoColor
    {
        primaryLogoColor = 1,
        secondaryLogoColor = 2,
        tertiaryLogoColor = 3,
    }
}
