using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.impl;

/// <summary>The player's tutorial instance, as the start-up stored it; the rest is set by the tutorial feature, which is not here yet.</summary>
public class TutorialModel : ITutorialModel
{
    public TutorialInstanceVO? tutorialInstance { get; set; }

    public bool MockDataMode { get; set; }

    /// <summary>Set by the tutorial from its sequences; false until it does.</summary>
    public bool PlayerNameRequired { get; set; }
}
