using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.api;

/// <summary>The player's tutorial; its further members come with the tutorial feature.</summary>
public interface ITutorialModel
{
    /// <summary>The player's current instance; none until the start-up stores the first one.</summary>
    TutorialInstanceVO? tutorialInstance { get; set; }

    /// <summary>The current tutorial sequence runs on the offline tutorial data.</summary>
    bool MockDataMode { get; }

    /// <summary>The tutorial needs a manager name now (or next, once it is finished).</summary>
    bool PlayerNameRequired { get; }
}
