using System.Globalization;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>
/// The head of the building screen: the building's name, description and level, and for a stadium from display
/// level 10 with a skin to show, the button that cycles its skins on the ground. The city page closes the screen
/// through its close button.
/// </summary>
public class BuildingInstanceHeaderView : View, IRenderer<BuildingInstanceVO?>
{
    public const string NameKeyPrefix = "property_building_type_";
    public const string DescriptionKeyPrefix = "property_building_type_description_";
    public const int SkinDisplayLevel = 10;

    public UiLabel? nameLabel;

    public UiLabel? descriptionLabel;

    public UIExtendedLocalize? level;

    public SceneObject? effects;

    public SceneObject? changeSkinAssetBtn;

    public UiButton? closeButton;

    public bool buildingSkinsAvailable;

    public readonly Signal changeSkinAssetSignal = new();

    private bool _started;

    private BuildingInstanceVO? _data;

    public BuildingInstanceVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Render();
        }
    }

    /// <summary>Bound to the skin button.</summary>
    public void ChangeBuildingAsset() => changeSkinAssetSignal.Dispatch();

    protected override void OnCreate()
    {
        base.OnCreate();
        _started = true;
        Render();
    }

    private void Render()
    {
        if (!_started)
        {
            return;
        }

        if (_data?.building is not { } building)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        var type = building.type.ToString().ToLowerInvariant();
        if (Exists(nameLabel))
        {
            nameLabel.Text = Upper(NameKeyPrefix + type);
        }

        if (Exists(descriptionLabel))
        {
            descriptionLabel.Text = Upper(DescriptionKeyPrefix + type);
        }

        if (Exists(level))
        {
            level.LocalizeParameters(building.displayLevel);
        }

        if (Exists(changeSkinAssetBtn))
        {
            changeSkinAssetBtn.SetActive(building.type == BuildingType.STADIUM && buildingSkinsAvailable && building.displayLevel >= SkinDisplayLevel);
        }
    }

    private static string Upper(string key) => (Localization.Get(key) ?? key).ToUpper(CultureInfo.CurrentCulture);
}
