namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>A short help tutorial of one screen; its id comes from the configuration.</summary>
public class ContextTutorialVO : AbstractTutorialVO
{
    /// <summary>The screen it belongs to.</summary>
    public string? contextName;

    /// <summary>The app versions it is shown in; either may be empty.</summary>
    public string? minVersion;

    public string? maxVersion;

    public string? character;

    public List<ContextTutorialStepVO> steps = [];
}
