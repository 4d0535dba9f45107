/*
 * Lights or dims six ability icons from a club preparation instance. Data only stores the
 * instance; OnEnable reads it, stops the former loop and either dims the icons or starts Refresh,
 * which calls RenderIcons once a second so that the icons follow levels that change with time.
 * IconOptions and Icons are matched by index, so both must keep the same order and length.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.util;
using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view;

/// <summary>
/// The club preparation tile: one icon per ability but endurance, lit while its level is useful; it closes shortly
/// before the own club's next match. The refresh keeps reading the record it started with.
/// </summary>
public class ClubPreparationPreviewView : AbstractMatchSlotPreviewView<ClubPreparationInstanceVO?>
{
    /// <summary>
    /// Inclusive: a level of 70 lights the icon, 69.9 leaves it at inactiveAlpha.
    /// </summary>
    public const float ActiveLevel = 70f;
    public const float RefreshSeconds = 1f;

    /// <summary>The abilities of icons 1 to 6.</summary>
    public static readonly ClubPreparationOption[] IconOptions =
    [
        ClubPreparationOption.shortPassing, ClubPreparationOption.longPassing, ClubPreparationOption.ballPosession,
        ClubPreparationOption.powerPlay, ClubPreparationOption.pressing, ClubPreparationOption.blockDefense,
    ];

    public float activeAlpha = 1f;
    public float inactiveAlpha = 0.3f;
    public UiSprite? icon1;
    public UiSprite? icon2;
    public UiSprite? icon3;
    public UiSprite? icon4;
    public UiSprite? icon5;
    public UiSprite? icon6;

    private Routine? refresh;

    public override ClubPreparationInstanceVO? Data { get; set; }

    public UiSprite?[] Icons => [icon1, icon2, icon3, icon4, icon5, icon6];

    protected override void OnEnable()
    {
        base.OnEnable();
        // A tile that is not active in the hierarchy starts no loop and leaves icons and refresh
        // as they are.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // The old loop has to go first: it would keep writing its own instance's levels over the
        // new ones, or over the dimmed icons when Data is null.
        if (refresh is not null)
        {
            StopRoutine(refresh);
            refresh = null;
        }
        if (Data is not { } instance)
        {
            foreach (var icon in Icons)
            {
                SetAlpha(icon, inactiveAlpha);
            }
            return;
        }
        refresh = StartRoutine(Refresh(instance));
    }

    /// <summary>Lights each icon whose ability is at a useful level now.</summary>
    public void RenderIcons(ClubPreparationInstanceVO instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var icons = Icons;
        for (var i = 0; i < IconOptions.Length; i++)
        {
            // Without an effects map the level counts as 0, which dims the icon.
            var level = instance.effects?.GetValueOrDefault(IconOptions[i]) is { } option
                ? ClubPreparationUtil.CalculateCurrentValue(instance, option)
                : 0f;
            SetAlpha(icons[i], level >= ActiveLevel ? activeAlpha : inactiveAlpha);
        }
    }

    private IEnumerator Refresh(ClubPreparationInstanceVO instance)
    {
        while (true)
        {
            RenderIcons(instance);
            yield return new WaitSeconds(RefreshSeconds);
        }
    }

    private static void SetAlpha(UiSprite? icon, float alpha)
    {
        if (icon is not null)
        {
            icon.Alpha = alpha;
        }
    }
}
