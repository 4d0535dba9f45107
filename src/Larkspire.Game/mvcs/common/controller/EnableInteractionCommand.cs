namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>Lets touch input reach the UI again.</summary>
public class EnableInteractionCommand : ToggleInterActionCommand
{
    public EnableInteractionCommand()
        : base(true)
    {
    }
}
