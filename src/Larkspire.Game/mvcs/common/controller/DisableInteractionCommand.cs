namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>Stops touch input on the UI, as around the finishing of a tutorial step.</summary>
public class DisableInteractionCommand : ToggleInterActionCommand
{
    public DisableInteractionCommand()
        : base(false)
    {
    }
}
