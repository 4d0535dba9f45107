/*
 * Fills a player tile's labels, background, portrait and position from one player object.
 * Rendering needs both a player and a started component, so the Data setter and Start each call
 * Render, and whichever comes second does the work. Each widget is optional and is skipped when it
 * does not exist. RenderStrength handles the number and its colour apart from the rest, because
 * they depend on where the player stands.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>
/// A player's tile: his best position, his name, his portrait and his strength where he stands now, in the warning
/// colour when he is worth less there than at his best position.
/// </summary>
public class UIPlayerPortraitRenderer : Behaviour, IRenderer<FieldPlayerVO?>
{
    public const string FP_BACKGROUND_DEFAULT = "BGFieldPlayerPortrait";
    public const string FP_BACKGROUND_GOLD = "BGFieldPlayerPortraitGold2";
    public const string FP_BACKGROUND_BLACK = "BGFieldPlayerPortraitBlack2";

    public UIExtendedLocalize? position;
    public UiLabel? strength;
    public UiLabel? playerName;
    public Color positionWarningColor = new(1f, 0f, 0f, 1f);
    public Color defaultPositionColor = new(1f, 1f, 1f, 1f);
    public FieldPlayerPortraitRenderer? portrait;
    public UiSprite? background;

    private bool _started;
    private FieldPlayerVO? _data;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Render();
        }
    }

    protected override void Start()
    {
        _started = true;
        Render();
    }

    private void Render()
    {
        // A null player returns here too, so the widgets keep what they last showed.
        if (!_started || _data is not { } player)
        {
            return;
        }

        if (Exists(playerName))
        {
            playerName.Text = player.lastName;
        }

        RenderStrength(player);
        if (Exists(background))
        {
            // The higher bound is tested first: 92 gives black, 85 gold and 79 the default. The
            // test reads the player's strength, not the number RenderStrength writes.
            background.SpriteName = player.strength >= 90 ? FP_BACKGROUND_BLACK : player.strength >= 80 ? FP_BACKGROUND_GOLD : FP_BACKGROUND_DEFAULT;
        }

        if (Exists(portrait))
        {
            portrait.Data = player;
        }

        if (Exists(position))
        {
            position.Localize(FieldPlayerUtil.ShortPositionKey(player.bestPosition));
        }
    }

    private void RenderStrength(FieldPlayerVO player)
    {
        if (!Exists(strength))
        {
            return;
        }

        if (player.isAnonymous || player.position is FieldPlayerPosition.none or FieldPlayerPosition.bench)
        {
            // Without a field position there is nothing to compare, so the full strength is shown
            // in the default colour; the cast cuts off any fraction.
            strength.Text = ((int)player.fullStrength).ToString(CultureInfo.CurrentCulture);
            strength.Color = defaultPositionColor;
            return;
        }

        // Both values are needed, one to show and one to compare with; if either is missing, the
        // label is left untouched and the error is logged.
        if (player.positionValues is not { } values || !values.TryGetValue(player.position, out var here) || !values.TryGetValue(player.bestPosition, out var best))
        {
            GameLog.Error("No position value of " + player.lastName + " at " + player.position + " or " + player.bestPosition);
            return;
        }

        // The form boost changes only the number, which is kept at 1 or above: 3 with a boost of
        // -5 shows 1.
        strength.Text = Math.Max(1, here + player.formBoost).ToString(CultureInfo.CurrentCulture);
        // The colour compares the values without the boost: 70 here against 75 at best is a
        // warning, even if a boost of 6 makes the label read 76.
        strength.Color = here < best ? positionWarningColor : defaultPositionColor;
    }
}
