using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>A running boost of a player; it tells its owner once, in the first frame after the boost ran out.</summary>
public class FieldPlayerBoostRenderer : Behaviour, IRenderer<FieldPlayerBoostVO?>
{
    private FieldPlayerBoostVO? _data;

    /// <summary>Called when the shown boost has run out.</summary>
    public Action? onFinished { get; set; }

    public FieldPlayerBoostVO? Data
    {
        get => _data;
        set => _data = value;
    }

    protected override void Update()
    {
        if (_data is null || _data.expireTimestamp > GameTimer.Now)
        {
            return;
        }

        _data = null;
        onFinished?.Invoke();
    }
}
