/*
 * Labels one pitch slot with the short name of its position, in a large and a small version.
 * Assigning the position translates both and returns to the large one; the portrait's drag code
 * then switches between them through SetLabelActive.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui;

/// <summary>One pitch slot: the index of the lineup slot it shows and its position's short name, large while empty.</summary>
public class UiFieldPlayerSlot : Behaviour
{
    public const string KeyPrefix = "property_fieldplayer_position_";
    public const string KeySuffix = "_short";

    /// <summary>The index into the lineup's slots.</summary>
    public int id;

    public UIExtendedLocalize? label;
    public UIExtendedLocalize? smallLabel;

    private FieldPlayerPosition _position;

    public FieldPlayerPosition fieldPlayerPosition
    {
        get => _position;
        set
        {
            _position = value;
            var key = ShortKey(value);
            label?.Localize(key);
            smallLabel?.Localize(key);
            // This is the look of an empty slot, so a caller that wants the small label beside a
            // portrait has to switch to it after setting the position, or the switch is undone
            // here.
            SetLabelActive(true, false);
        }
    }

    public static string ShortKey(FieldPlayerPosition position) => KeyPrefix + StringUtil.CamelCaseToUnderScore(position.ToString()) + KeySuffix;

    public void SetLabelActive(bool isLabelActive, bool isSmallLabelActive)
    {
        if (EngineObject.Exists(label))
        {
            label.SceneObject.SetActive(isLabelActive);
        }

        if (EngineObject.Exists(smallLabel))
        {
            smallLabel.SceneObject.SetActive(isSmallLabelActive);
        }
    }
}
