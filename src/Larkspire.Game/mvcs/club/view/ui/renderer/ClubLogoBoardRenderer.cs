using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.club.view.ui.renderer;

/// <summary>
/// A board of the club ground that shows the club's logo as the logo atlas paints it. A club without a logo of its
/// own gets the logo its name picks, as lists show computer clubs; a logo the atlas does not paint leaves the board
/// blank.
/// </summary>
public class ClubLogoBoardRenderer : Behaviour, IRenderer<ClubVO?>
{
    // One texture per logo, shared by every board that shows it.
    private static readonly Dictionary<string, Texture2D> Textures = new(StringComparer.Ordinal);
    private static readonly string[] SpriteNames = ClubLogoAtlas.SpriteNames.ToArray();

    private MeshRenderer? _meshRenderer;

    private ClubVO? club;

    public ClubVO? Data
    {
        get => club;
        set
        {
            club = value;
            Show(SpriteOf(value));
        }
    }

    /// <summary>The logo's sprite name the board shows for a club, or null for a blank board.</summary>
    public static string? SpriteOf(ClubVO? club)
    {
        if (club is null)
        {
            return null;
        }

        if (string.IsNullOrEmpty(club.logoName))
        {
            // The rule of the lists' logos: from two sprites on, never the last one.
            var index = SpriteNames.Length == 1 ? 0 : (int)(ClubLogoRenderer.CalculateClubNameCharSum(club.name) % (SpriteNames.Length - 1));
            return SpriteNames[index];
        }

        var slash = club.logoName.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0 && club.logoName[..slash] != ClubLogoAtlas.Name)
        {
            return null;
        }

        var sprite = slash < 0 ? club.logoName : club.logoName[(slash + 1)..];
        return Array.IndexOf(SpriteNames, sprite) >= 0 ? sprite : null;
    }

    private void Show(string? sprite)
    {
        if (!Exists(_meshRenderer))
        {
            _meshRenderer = GetComponent<MeshRenderer>();
        }

        if (!Exists(_meshRenderer) || _meshRenderer.Material is not { } material)
        {
            return;
        }

        material.Color = Color.White;
        material.MainTexture = sprite is null ? null : TextureOf(sprite);
    }

    private static Texture2D TextureOf(string sprite)
    {
        lock (Textures)
        {
            if (!Textures.TryGetValue(sprite, out var texture))
            {
                texture = new Texture2D(ClubLogoAtlas.Paint(sprite), ClubLogoAtlas.Name + "/" + sprite);
                Textures[sprite] = texture;
            }

            return texture;
        }
    }
}
