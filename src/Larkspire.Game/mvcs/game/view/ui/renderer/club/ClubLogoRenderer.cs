using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;

/// <summary>A club's logo, with an overlay while another manager's pressure is on the club and a champion marker.</summary>
public class ClubLogoRenderer : Behaviour, IRenderer<ClubVO?>
{
    public UiSprite? logo;
    public UiSprite? pressure;
    public SceneObject? championIndicator;

    /// <summary>The atlases of club logos; computer-run clubs take theirs from the first.</summary>
    public List<UiAtlas> brandNewAtlases = [];

    protected ClubVO? _data;
    public bool avoidChampionIndicator;

    public virtual ClubVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Render(value);
        }
    }

    /// <summary>The sum of the name's UTF-16 code units.</summary>
    public static long CalculateClubNameCharSum(string? clubName)
    {
        long sum = 0;
        foreach (var unit in clubName ?? "")
        {
            sum += unit;
        }

        return sum;
    }

    public void ResetLogo()
    {
        if (Exists(logo))
        {
            logo.Enabled = false;
        }

        if (Exists(pressure))
        {
            pressure.Enabled = false;
        }
    }

    /// <summary>
    /// The same name always gets the same sprite of the sprite's atlas: from two sprites on never the last one,
    /// with one sprite that one, and none without an atlas or a sprite.
    /// </summary>
    public string? HashNPCLogoFromName(string? clubName, UiSprite? sprite)
    {
        if (sprite?.Atlas is not { } atlas || atlas.Sprites.Count == 0)
        {
            return null;
        }

        var sprites = atlas.Sprites;
        var index = sprites.Count == 1 ? 0 : (int)(CalculateClubNameCharSum(clubName) % (sprites.Count - 1));
        return sprites[index].Name;
    }

    protected override void OnCreate()
    {
        if (GetComponentsInChildren<UiSprite>().Length <= 1)
        {
            logo = GetComponent<UiSprite>();
        }
    }

    private void Render(ClubVO? club)
    {
        if (club is null)
        {
            if (Exists(logo))
            {
                logo.Enabled = false;
            }

            SceneObject.SetActive(false);
            return;
        }

        // A record known only by reference: a recycled row must not go on showing the club it showed before.
        if (club.updateTimeStamp is null)
        {
            ResetLogo();
            SetChampion(false);
            return;
        }

        SceneObject.SetActive(true);
        if (Exists(logo))
        {
            logo.Enabled = true;
        }

        if (Exists(pressure))
        {
            pressure.Enabled = GameTimer.Now < club.clubUnderPressureUntil;
        }

        if (Exists(logo))
        {
            if (string.IsNullOrEmpty(club.logoName))
            {
                ShowComputerLogo(logo, club.name);
            }
            else
            {
                ShowLogo(logo, club.logoName);
            }
        }

        SetChampion(club.isChampion && !avoidChampionIndicator);
    }

    private void ShowComputerLogo(UiSprite sprite, string name)
    {
        if (brandNewAtlases.Count > 0)
        {
            sprite.Atlas = brandNewAtlases[0];
        }

        if (HashNPCLogoFromName(name, sprite) is { } spriteName)
        {
            sprite.SpriteName = spriteName;
        }
    }

    // "atlas/sprite"; a name without a slash is a sprite of the atlas the logo already has.
    private void ShowLogo(UiSprite sprite, string logoName)
    {
        sprite.Color = Color.White;
        var slash = logoName.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0)
        {
            sprite.SpriteName = logoName;
            return;
        }

        var atlasName = logoName[..slash];
        if (brandNewAtlases.FirstOrDefault(atlas => atlas.Name == atlasName) is { } match)
        {
            sprite.Atlas = match;
        }

        sprite.SpriteName = logoName[(slash + 1)..];
    }

    private void SetChampion(bool shown)
    {
        if (Exists(championIndicator))
        {
            championIndicator.SetActive(shown);
        }
    }
}
