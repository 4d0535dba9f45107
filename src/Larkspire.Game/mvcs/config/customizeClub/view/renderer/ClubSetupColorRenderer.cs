using com.quorvane.larkspire.mvcs.customizeClub.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.config.customizeClub.view.renderer;

/// <summary>
/// A tile of the club setup's colour carousel: its colour set is built from the tile's asset id, two six-digit
/// hexadecimal colours joined by "_" (primary first), its jersey and its logo, and rebuilt only when the asset
/// id changes. A tile whose asset id is not of that form is a template error: it is logged and gives no set.
/// </summary>
public class ClubSetupColorRenderer : Behaviour, IRenderer<ClubSetupColorVO?>
{
    public Shader? clubColorShader;

    public UiTexture? clubColorTex;

    public Texture? clubColorTemplateTex;

    public string? assetId;

    public string? jersey;

    public string? clubLogo;

    public RenderTexture? renderTexture;

    public Color primaryColor;

    public Color secondaryColor;

    private ClubSetupColorVO? _data;
    private string? refusedAssetId;

    public ClubSetupColorVO? Data
    {
        get
        {
            Refresh();
            return _data;
        }
        set
        {
            _data = value;
            if (value is not null)
            {
                assetId = value.assetId;
            }

            DisableTexture();
        }
    }

    public void Refresh()
    {
        if (string.IsNullOrWhiteSpace(assetId) || string.IsNullOrWhiteSpace(jersey) || string.IsNullOrWhiteSpace(clubLogo))
        {
            return;
        }

        if (_data is not null && _data.assetId == assetId)
        {
            return;
        }

        if (!TryParse(assetId, out var primary, out var secondary))
        {
            // Logged once per asset id: the tile is refreshed on every centring.
            if (refusedAssetId != assetId)
            {
                refusedAssetId = assetId;
                GameLog.Error("The club colour tile '" + Name + "' has the asset id \"" + assetId + "\", which is not two six-digit colours joined by \"_\"");
            }

            _data = null;
            return;
        }

        Data = new ClubSetupColorVO
        {
            assetId = assetId,
            jersey = jersey,
            clubLogo = clubLogo,
            primaryLogoColor = primary,
            secondaryLogoColor = secondary,
        };
    }

    /// <summary>Reads an asset id of the form "RRGGBB_RRGGBB" into two opaque colours.</summary>
    public static bool TryParse(string? id, out Color primary, out Color secondary)
    {
        primary = default;
        secondary = default;
        var parts = id?.Split('_');
        return parts is { Length: 2 } && IsSixDigits(parts[0]) && IsSixDigits(parts[1])
            && HtmlColor.TryParseHtml("#" + parts[0], out primary) && HtmlColor.TryParseHtml("#" + parts[1], out secondary);
    }

    protected override void Start()
    {
        Refresh();
        DisableTexture();
    }

    protected override void OnDestroy()
    {
        if (renderTexture is not null)
        {
            RenderTexture.ReleaseTemporary(renderTexture);
            renderTexture = null;
        }
    }

    private static bool IsSixDigits(string part) => part.Length == 6 && part.All(Uri.IsHexDigit);

    private void DisableTexture()
    {
        if (Exists(clubColorTex))
        {
            clubColorTex.Enabled = false;
        }
    }
}
