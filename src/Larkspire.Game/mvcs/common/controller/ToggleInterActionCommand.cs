using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>Switches the touch input of the first UI event camera; without one there is nothing to switch.</summary>
public abstract class ToggleInterActionCommand : Command
{
    private readonly bool enabled;

    protected ToggleInterActionCommand(bool enabled)
    {
        this.enabled = enabled;
    }

    public override void Execute()
    {
        if (UiCamera.First is { } camera)
        {
            camera.TouchInputEnabled = enabled;
        }
    }
}
