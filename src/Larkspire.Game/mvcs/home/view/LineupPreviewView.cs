using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The own lineup's tile with its strength; it opens the lineup screen and is blocked while it is closed before
/// the next match. It starts blocked until its first frame decides.
/// </summary>
public class LineupPreviewView : AbstractMatchSlotPreviewView<LineupVO?>
{
    public bool isBlocked;

    private LineupVO? data;

    public override LineupVO? Data
    {
        get => data;
        set
        {
            data = value;
            var strength = value is null ? 0f : LineupUtil.CalculateStrength(value, true);
            label?.LocalizeParameters([LineupUtil.FormatLineupStrength(strength)]);
        }
    }

    public override void RenderOpen()
    {
        base.RenderOpen();
        SetBlocked(false);
    }

    public override void RenderClosed(long lockTime)
    {
        base.RenderClosed(lockTime);
        SetBlocked(true);
    }

    public void SetBlocked(bool state)
    {
        if (state == isBlocked)
        {
            return;
        }

        foreach (var collider in GetComponentsInChildren<BoxCollider>())
        {
            collider.Enabled = !state;
        }
        label?.SceneObject.SetActive(!state);
        isBlocked = state;
    }

    protected override void Start()
    {
        base.Start();
        isBlocked = false;
        SetBlocked(true);
    }
}
