/*
 * Draws a lineup's set-piece roles as a row of icons. Setting Data stores the lineup and runs
 * Render, which pairs roleSlots with the FieldPlayerRole values by index, takes each slot's
 * brightness from the roles held in the lineup and asks the provider which item supplies the icon.
 * Textures arrive through a callback, so a slot can get its picture after Render has returned.
 * Init has to come before Data, because setting the provider alone redraws nothing.
 */
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;

/// <summary>One icon per set-piece role, bright when a player of the lineup takes the role and dim otherwise.</summary>
public class RoleView : View, IRenderer<LineupVO?>
{
    public const string BASE_PATH = "UI/Items/";
    public const string SkillsFolder = "Skills/";
    public const float HeldAlpha = 0.8f;
    public const float FreeAlpha = 0.2f;

    /// <summary>One per role, in the order of the roles.</summary>
    public readonly List<UiTexture> roleSlots = [];

    public IRoleITemProvider? roleItemProvider;

    private LineupVO? _data;

    public LineupVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            // A null lineup is stored but draws nothing, so the slots keep the look of the last
            // lineup.
            if (value is null)
            {
                return;
            }

            // A failure while drawing is logged and does not reach the code that set Data; slots
            // handled before it keep their new state.
            try
            {
                Render(value);
            }
            catch (Exception exception)
            {
                GameLog.Exception(exception);
            }
        }
    }

    public void Init(IRoleITemProvider provider) => roleItemProvider = provider;

    private void Render(LineupVO lineup)
    {
        var roles = Enum.GetValues<FieldPlayerRole>();
        var held = ClubStrengthUtil.GetUniqueRolesInLineup(lineup);
        for (var i = 0; i < roleSlots.Count; i++)
        {
            var slot = roleSlots[i];
            if (!EngineObject.Exists(slot))
            {
                continue;
            }

            // Slots beyond the last role are hidden: with 3 roles and 5 slots, indexes 3 and 4 go
            // dark.
            if (i >= roles.Length)
            {
                slot.SceneObject.SetActive(false);
                GameLog.Warning("Cannot load texture for empty iconname");
                continue;
            }

            var role = roles[i];
            slot.Alpha = held.Contains(role) ? HeldAlpha : FreeAlpha;
            var item = roleItemProvider?.GetItemByRole(role);
            var name = item is null ? string.Empty : item.asset ?? item.id?.ToString();
            if (item is not null && !ItemResourceName.IsSafe(name))
            {
                // The name comes from configuration and ends up in a file path.
                slot.SceneObject.SetActive(false);
                GameLog.Warning("Cannot load texture for unsafe icon name: " + name);
                continue;
            }

            ResourceLoader.LoadResource<Texture>(SceneObject, BASE_PATH + SkillsFolder + name, texture =>
            {
                // The slot may have been destroyed while the texture was loading, so it is checked
                // again before it is touched.
                if (EngineObject.Exists(slot))
                {
                    slot.MainTexture = texture;
                    slot.SceneObject.SetActive(true);
                }
            });
        }
    }
}
