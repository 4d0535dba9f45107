using System.Globalization;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;

/// <summary>
/// One formation of the list: its name in both looks, its orientation arrow (mirrored for a defensive rating) and
/// its synergy when below 100; the lineup's own formation stands out.
/// </summary>
public class FormationListElementRenderer : Behaviour, IRenderer<FormationVO?>
{
    public const string OrientationSpritePrefix = "OrientationArrow";
    public const float FullSynergy = 100f;

    public UiSprite? previewPicture;
    public UIExtendedLocalize? unselectedFormation;
    public UIExtendedLocalize? selectedFormation;
    public UIExtendedLocalize? synergyLocalize;
    public UiSprite? orientation;
    public float lowAlpha = 0.3f;
    public float highAlpha = 1f;

    private FormationVO? _data;

    public FormationVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null)
            {
                return;
            }

            unselectedFormation?.Localize(value.locaKey ?? string.Empty);
            selectedFormation?.Localize(value.locaKey ?? string.Empty);
            if (Exists(orientation))
            {
                orientation.Flip = value.rating < 0f ? UiSpriteFlip.Horizontally : UiSpriteFlip.Nothing;
                orientation.SpriteName = OrientationSprite(value.rating);
            }

            if (Exists(synergyLocalize))
            {
                var low = value.synergyValue < FullSynergy;
                synergyLocalize.SceneObject.SetActive(low);
                if (low)
                {
                    synergyLocalize.LocalizeParameters(value.synergyValue);
                }
            }

            if (value.id is not null && value.id.ToString() == GetComponentInParent<FormationListView>(true)?.currentFormation && GetComponent<UiWidget>() is { } widget)
            {
                widget.Alpha = highAlpha;
            }
        }
    }

    /// <summary>The arrow sprite of a rating: its size only, the sign is the mirroring.</summary>
    public static string OrientationSprite(float rating) => OrientationSpritePrefix + Math.Abs(rating).ToString(CultureInfo.InvariantCulture);

    /// <summary>The element's control: every element of the list dims, this one stands out.</summary>
    public void OnClick()
    {
        if (Transform.Parent is { } parent)
        {
            foreach (var element in parent.SceneObject.GetComponentsInChildren<FormationListElementRenderer>(true))
            {
                if (element.GetComponent<UiWidget>() is { } widget)
                {
                    widget.Alpha = lowAlpha;
                }
            }
        }

        if (GetComponent<UiWidget>() is { } own)
        {
            own.Alpha = highAlpha;
        }
    }
}
