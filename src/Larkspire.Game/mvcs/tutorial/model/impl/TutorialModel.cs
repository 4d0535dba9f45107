using com.quorvane.larkspire.mvcs.tutorial.model.api;

namespace com.quorvane.larkspire.mvcs.tutorial.model.impl;

/// <summary>The player's tutorial position; set by the tutorial feature, which is not here yet.</summary>
public class TutorialModel : ITutorialModel
{
    public bool MockDataMode { get; set; }
}
