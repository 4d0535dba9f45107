using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>
/// Maps an item definition to its icon under the item textures and its label; the derived renderers choose the
/// widgets. Loads are asynchronous: a texture that arrives after the item changed, or after the renderer is gone,
/// is dropped.
/// </summary>
public abstract class AbstractInventoryItemIconRenderer : Behaviour, IRenderer<InventoryItemVO?>
{
    public const string BASE_PATH = "UI/Items/";
    public const string SKILLS_FOLDER = "Skills/";
    public const string VANITY_FOLDER = "Vanity/";
    public const string STADIUM_PART = VANITY_FOLDER + "StadiumSkinPart";
    public const string FIELD_PLAYER_ICON = "FieldPlayers/fieldplayer";
    public const string POSITION_KEY_PREFIX = "property_fieldplayer_position_";
    public const string POSITION_KEY_SUFFIX = "_short";
    public const string EMPTY_ASSET_WARNING = "Cannot load texture for empty asset name";

    private InventoryItemVO? data;

    public virtual InventoryItemVO? Data
    {
        get => data;
        set
        {
            data = value;
            RenderItem();
        }
    }

    /// <summary>
    /// The icon's path under <see cref="BASE_PATH"/>; none for club logos (drawn from an atlas), for types without an
    /// icon and for a name from the catalogue unfit for a path.
    /// </summary>
    public static string? IconPath(InventoryItemVO item) => item.type switch
    {
        InventoryItemType.strengthBoost or InventoryItemType.experienceBoost or InventoryItemType.playstyleModifier => Named(SKILLS_FOLDER, item.asset),
        InventoryItemType.potentialIncrease or InventoryItemType.strengthIncrease => SKILLS_FOLDER + "potential_increase",
        InventoryItemType.trait or InventoryItemType.tacticSkill => Named(SKILLS_FOLDER, item.id?.ToString()),
        InventoryItemType.sidePosition => SKILLS_FOLDER + "side_position",
        InventoryItemType.legend => SKILLS_FOLDER + "legend",
        InventoryItemType.vanityClubColor or InventoryItemType.vanityJersey or InventoryItemType.vanityHair or InventoryItemType.vanityBeard
            or InventoryItemType.vanityTattoo or InventoryItemType.vanityLook => Named(VANITY_FOLDER, item.id?.ToString()),
        InventoryItemType.vanityStadium => StadiumPartPath(item.id?.ToString()),
        InventoryItemType.fieldPlayer => FIELD_PLAYER_ICON,
        _ => null,
    };

    /// <summary>The short position text key of a side position or legend item; its middle part is "none" without a position.</summary>
    public static string PositionKey(FieldPlayerPosition position) =>
        POSITION_KEY_PREFIX + StringUtil.CamelCaseToUnderScore(position.ToString()) + POSITION_KEY_SUFFIX;

    /// <summary>Draws the item: the label by its type, then the icon.</summary>
    public virtual void RenderItem()
    {
        if (data is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        if (!Enum.IsDefined(data.type))
        {
            return;
        }

        if (data.type is InventoryItemType.sidePosition or InventoryItemType.legend)
        {
            LocalizeLabel(PositionKey(data.validPosition));
        }
        else if (data.type != InventoryItemType.fieldPlayer)
        {
            HideLabel();
        }

        if (data.type != InventoryItemType.vanityClubLogo)
        {
            LoadTexture(IconPath(data));
        }

        if (data.type == InventoryItemType.fieldPlayer)
        {
            HideLabel();
        }
    }

    public abstract void HideLabel();

    /// <summary>Loads the texture under <see cref="BASE_PATH"/> for the item shown now.</summary>
    public virtual void LoadTexture(string? assetName)
    {
        if (string.IsNullOrEmpty(assetName))
        {
            GameLog.Warning(EMPTY_ASSET_WARNING);
            return;
        }

        var requested = data;
        ResourceLoader.LoadResource<Texture>(SceneObject, BASE_PATH + assetName, loaded =>
        {
            if (Exists(this) && ReferenceEquals(data, requested))
            {
                OnTextureLoaded(loaded);
            }
        });
    }

    public abstract void LocalizeLabel(string key);

    public abstract void OnTextureLoaded(Texture? tex);

    /// <summary>Clears what the renderer set on its widgets.</summary>
    protected abstract void OnRendererDestroyed();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnRendererDestroyed();
    }

    private static string? Named(string folder, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (!ItemResourceName.IsSafe(name))
        {
            // The name comes from the catalogue and ends up in a file path.
            GameLog.Warning("Cannot load texture for unsafe icon name: " + name);
            return null;
        }

        return folder + name;
    }

    // Stadium parts share one icon per part number, the id's last digit.
    private static string? StadiumPartPath(string? id)
    {
        if (string.IsNullOrEmpty(id) || !char.IsAsciiDigit(id[^1]))
        {
            GameLog.Warning("Cannot load texture for stadium part without a part number: " + id);
            return null;
        }

        return STADIUM_PART + (id[^1] - '0').ToString(CultureInfo.InvariantCulture);
    }
}
