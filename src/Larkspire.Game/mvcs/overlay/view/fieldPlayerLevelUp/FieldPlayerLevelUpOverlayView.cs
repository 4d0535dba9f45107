/*
 * Shows a level-up in one of two layouts, chosen when Parameter is set. The setter first has
 * OverlayAvatar build a stage for the player, then fills either the star labels or the strength
 * labels and switches the two content containers to match. The stage belongs to this view, and
 * OnDestroy hands it back through OverlayAvatar.Release.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerLevelUp;

/// <summary>
/// An own player's rise beside his avatar: a star or a player who can become one gets the star texts, any other
/// player the strength before and now.
/// </summary>
public class FieldPlayerLevelUpOverlayView : OverlayView<FieldPlayerLevelUpVO>
{
    public const string IsAStarHeadline = "overlay_fieldplayer_level_up_is_a_star_headline";
    public const string IsAStarText = "overlay_fieldplayer_level_up_is_a_star_text";
    public const string StarPotentialHeadline = "overlay_fieldplayer_level_up_star_potential_headline";
    public const string StarPotentialText = "overlay_fieldplayer_level_up_star_potential_text";
    public const string LevelUpHeadline = "overlay_fieldplayer_level_up_headline";

    /// <summary>The key of <see cref="textLabel"/>'s localising component, set in the template.</summary>
    public const string LevelUpText = "overlay_fieldplayer_level_up_text";

    public UiLabel? headlineLabel;
    public UiLabel? textLabel;
    public UiLabel? starTextLabel;
    public UiLabel? strengthBeforeLabel;
    public UiLabel? strengthNowLabel;
    public SceneObject? levelUpContentContainer;
    public SceneObject? starContentContainer;
    public FieldPlayer3DRenderer? Avatar3DRenderer;
    public FieldPlayer3DStage? FieldPlayer3DStagePrefab;
    public UiTexture? FieldPlayerTexture;

    /// <summary>
    /// Stays null when OverlayAvatar.Show gets no template or the loaded stage has no player; the
    /// texts are filled all the same.
    /// </summary>
    private FieldPlayer3DStage? _avatar3DStage;

    /// <summary>The overlay's own stage, from its data until it is destroyed.</summary>
    public FieldPlayer3DStage? Avatar3DStage => _avatar3DStage;

    public override IOverlayParameter<FieldPlayerLevelUpVO>? Parameter
    {
        get => base.Parameter;
        set
        {
            base.Parameter = value;
            // Both the data and its player must be present; otherwise labels, containers and stage
            // stay as they are.
            if (value?.OverlayDataVO is not { fieldPlayer: { } player } levelUp)
            {
                return;
            }

            var fullName = player.name;
            _avatar3DStage = OverlayAvatar.Show(FieldPlayer3DStagePrefab, player, Avatar3DRenderer, FieldPlayerTexture);
            // Being a star wins over the potential: with both flags set, headline and text are the
            // IsAStar ones. The strength labels are not written on this path.
            if (levelUp.isAStar || levelUp.couldBeAStar)
            {
                NGUIUtils.LocalizeLabel(headlineLabel, levelUp.isAStar ? IsAStarHeadline : StarPotentialHeadline);
                NGUIUtils.LocalizeLabel(starTextLabel, levelUp.isAStar ? IsAStarText : StarPotentialText, fullName);
                levelUpContentContainer?.SetActive(false);
                starContentContainer?.SetActive(true);
                return;
            }

            NGUIUtils.LocalizeLabel(headlineLabel, LevelUpHeadline);
            // Passes only the parameters, short position then full name, as the key already sits
            // on the label's component; a label without that component keeps its text.
            textLabel?.GetComponent<UIExtendedLocalize>()?.LocalizeParameters(FieldPlayerUtil.GetShortPosition(player.bestPosition), fullName);
            if (strengthBeforeLabel is not null)
            {
                strengthBeforeLabel.Text = levelUp.lastStrength.ToString(CultureInfo.CurrentCulture);
            }

            if (strengthNowLabel is not null)
            {
                strengthNowLabel.Text = levelUp.newStrength.ToString(CultureInfo.CurrentCulture);
            }

            // Both containers are set on either path, so the result does not depend on how the
            // template left them.
            levelUpContentContainer?.SetActive(true);
            starContentContainer?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        // The ref lets Release null the field after it has detached the renderer and unloaded the
        // stage.
        OverlayAvatar.Release(ref _avatar3DStage, Avatar3DRenderer);
        base.OnDestroy();
    }
}
