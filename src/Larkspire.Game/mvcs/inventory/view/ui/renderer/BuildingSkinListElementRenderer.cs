/*
 * Draws one row of a building skin list and raises the request to apply that skin. Setting Data
 * renders the whole row at once: picture, name, part slots, description and button. Ownership of
 * parts and the player's buildings both come from the parent list view, which is looked up on
 * first need and then kept. Render also stores the building that the skin fits, and
 * UseStadiumAsset sends that building through the list's signal, so a render has to come before a
 * useful tap.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>
/// One building skin: its picture and name, its required parts with a lock on those not owned, what is still
/// missing, and the button that applies it, enabled only when level and parts suffice and the skin is not worn.
/// </summary>
public class BuildingSkinListElementRenderer : Behaviour, IRenderer<BuildingSkinVO?>
{
    public const string PicturePath = "UI/Items/";
    public const string ButtonEnabledKey = "stadium_apply_button_enabled";
    public const string ButtonDisabledKey = "stadium_apply_button_disabled";
    public const string ButtonUsedKey = "stadium_apply_button_used";

    public UiTexture? buildingTexture;
    public UiLabel? nameLabel;
    public UiLabel? descriptionLabel;
    public List<BuildingSkinInventoryItemRenderer> itemSlots = [];
    public UiButton? useAssetBtn;
    public UiLabel? btnLabel;
    public BuildingSkinListView? listView;
    public BuildingInstanceVO? thisBuildingInstance;

    private BuildingSkinVO? data;

    public BuildingSkinVO? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    /// <summary>The description key of a skin's state and whether it takes the level as its parameter.</summary>
    public static (string Key, bool WithLevel) DescriptionKey(bool levelReached, bool partsComplete) => (levelReached, partsComplete) switch
    {
        (false, false) => ("building_skin_insufficient_level_and_insufficient_parts", true),
        (false, true) => ("building_skin_insufficient_level_and_sufficient_parts", true),
        (true, false) => ("building_skin_sufficient_level_and_insufficient_parts", false),
        _ => ("building_skin_sufficient_level_and_sufficient_parts", false),
    };

    /// <summary>Bound to the apply button.</summary>
    public void UseStadiumAsset()
    {
        // Does nothing while the skin's id, the matching building or the list is missing. Level
        // and parts are judged in Render, which sets the button's state.
        if (data?.id is { } id && thisBuildingInstance is { } building && ListView is { } list)
        {
            list.setNewBuildingSkinSignal.Dispatch(building, id.ToString()!);
        }
    }

    /// <summary>
    /// The parent is searched once and cached; a list view assigned beforehand is used as it is.
    /// </summary>
    private BuildingSkinListView? ListView => listView ??= GetComponentInParent<BuildingSkinListView>(true);

    private void Render()
    {
        // A null skin hides the row and leaves its widgets untouched; the next skin shows it
        // again.
        if (data is not { } skin)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        LoadPicture(skin);
        var id = skin.id?.ToString() ?? string.Empty;
        NGUIUtils.LocalizeLabel(nameLabel, StringUtil.CamelCaseToUnderScore(id) + "_name");
        var list = ListView;
        var required = skin.requiredItems ?? [];
        // Slots and parts are paired by index. With 3 parts and 5 slots, slots 0 to 2 are filled
        // and 3 and 4 are hidden.
        for (var k = 0; k < itemSlots.Count; k++)
        {
            var slot = itemSlots[k];
            if (k >= required.Count)
            {
                slot.SceneObject.SetActive(false);
                continue;
            }

            slot.SceneObject.SetActive(true);
            slot.Data = required[k];
            // Without a list or its HasItem delegate the comparison with true fails, so the part
            // counts as not owned.
            slot.hasItem = list?.HasItem?.Invoke(required[k]) == true;
        }

        // Complete when every required part is owned, however many parts the row has room for.
        var complete = required.All(item => list?.HasItem?.Invoke(item) == true);
        // The first building of the skin's type is taken. If there is none this becomes null, and
        // the level then counts as not reached.
        thisBuildingInstance = list?.buildingInstances.FirstOrDefault(building => building.building?.type == skin.buildingType);
        var levelReached = thisBuildingInstance?.building is { } shown && shown.displayLevel >= skin.minRequieredLevel;
        var (key, withLevel) = DescriptionKey(levelReached, complete);
        if (withLevel)
        {
            NGUIUtils.LocalizeLabel(descriptionLabel, key, skin.minRequieredLevel);
        }
        else
        {
            NGUIUtils.LocalizeLabel(descriptionLabel, key);
        }

        var worn = thisBuildingInstance?.currentSkin?.id is { } current && current.Equals(skin.id);
        var usable = levelReached && complete && !worn;
        // The text has three cases: level or parts lacking gives the disabled key, both met gives
        // the enabled key, and both met with the skin already worn gives the used key. The button
        // is enabled in the second case only.
        NGUIUtils.LocalizeLabel(btnLabel, levelReached && complete ? worn ? ButtonUsedKey : ButtonEnabledKey : ButtonDisabledKey);
        if (Exists(useAssetBtn))
        {
            useAssetBtn.IsEnabled = usable;
        }
    }

    private void LoadPicture(BuildingSkinVO skin)
    {
        var id = skin.id?.ToString();
        // The id becomes part of a resource path, so a name the check refuses is logged and not
        // requested.
        if (!ItemResourceName.IsSafe(id))
        {
            GameLog.Warning("Cannot load the picture of a skin with an unsafe name: " + id);
            return;
        }

        var requested = skin;
        ResourceLoader.LoadResource<Texture>(SceneObject, PicturePath + id, texture =>
        {
            // By the time the picture arrives, the row may be destroyed or show another skin.
            // Comparing with the skin that asked keeps a late picture off the wrong row.
            if (Exists(this) && ReferenceEquals(data, requested) && Exists(buildingTexture))
            {
                buildingTexture.MainTexture = texture;
            }
        });
    }
}
