/*
 * Draws one tactic option and decides whether it can be clicked. Setting Data asks IsAvailable
 * once, then applies that one answer to the icon's colour, the collider and the lock, and fills in
 * the texts and the sprite. Availability depends on the current time and the club's preparation,
 * yet it is worked out only in the setter, so Data must be set again to show a change.
 */
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.tactic.model.impl;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;

/// <summary>One tactic option: open, or locked, half transparent and out of reach while the preparation falls short.</summary>
public class TacticOptionRenderer : Behaviour, IRenderer<TacticOptionVO?>
{
    public const float LockedAlpha = 0.5f;
    public const string HeadlineSuffix = "_headline";

    /// <summary>
    /// Has to be assigned before Data, since assigning it later does not redraw the option.
    /// </summary>
    public GetClubPreparationInstance? getClubPreparationInstance;
    public UiSprite? icon;
    public UIExtendedLocalize? label;
    public UIExtendedLocalize? headline;
    public string defaultSpriteName = "scoutingnone";
    public BoxCollider? _collider;
    public UiSprite? locked;

    private TacticOptionVO? _data;

    public TacticOptionVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null)
            {
                return;
            }

            var available = IsAvailable(value, getClubPreparationInstance);
            if (Exists(icon))
            {
                icon.Color = available ? Color.White : new Color(1f, 1f, 1f, LockedAlpha);
            }

            // The collider is looked up on this object only when none is assigned, and is then
            // kept for later calls.
            GameObjectUtil.EnableCollider(_collider ??= GetComponent<BoxCollider>(), available);
            if (Exists(locked))
            {
                locked.SceneObject.SetActive(!available);
            }

            label?.Localize(value.locaKey ?? string.Empty);
            // The headline's key is built from the option's own key: "press" gives
            // "press_headline".
            headline?.Localize((value.locaKey ?? string.Empty) + HeadlineSuffix);
            if (Exists(icon))
            {
                icon.SpriteName = string.IsNullOrEmpty(value.spriteName) ? defaultSpriteName : value.spriteName;
            }
        }
    }

    /// <summary>Open when the own club's preparation carries the option's required effect at its required amount now.</summary>
    public static bool IsAvailable(TacticOptionVO? option, GetClubPreparationInstance? preparation) =>
        TacticSettingsInstanceModel.IsFulfilled(option, preparation?.Invoke(), GameTimer.Now);

    /// <summary>
    /// Dropping the delegate lets go of the object it points to, so this element no longer keeps it
    /// alive.
    /// </summary>
    protected override void OnDestroy() => getClubPreparationInstance = null;
}
