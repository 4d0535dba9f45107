using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>
/// The player's freshness, coloured. An injured player shows what he will have when healed: the drain still to
/// come is added by how much of the injury is left.
/// </summary>
public class FieldPlayerFreshnesRenderer : FieldPlayerColoredValueRenderer
{
    /// <summary>The freshness an injury drains over its whole duration.</summary>
    public float freshnesDrain;

    private IsInjuredStateHandler? isInjured;

    protected override void OnCreate() => isInjured = GetComponent<IsInjuredStateHandler>();

    public override float CalculateValue(FieldPlayerVO player) => CalculateFreshnes(player);

    public float GetFreshnes(FieldPlayerVO? player) => player is null ? 0f : CalculateFreshnes(player);

    public float CalculateFreshnes(FieldPlayerVO player)
    {
        if (!Exists(isInjured))
        {
            isInjured = GetComponent<IsInjuredStateHandler>();
        }

        if (!Exists(isInjured) || player.injury is not { } injury || !isInjured.hasState(player))
        {
            return player.freshnes;
        }

        var now = (float)GameTimer.Now;
        var start = (float)injury.startTime;
        var duration = (float)injury.duration;
        return player.freshnes + (1f - (now - start) / duration) * freshnesDrain;
    }

    public override int Compare(FieldPlayerVO? x, FieldPlayerVO? y) => GetFreshnes(x).CompareTo(GetFreshnes(y));
}
