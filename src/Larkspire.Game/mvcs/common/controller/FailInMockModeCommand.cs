using com.quorvane.larkspire.mvcs.tutorial.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>Stops its sequence while the tutorial runs on its offline data, which a reload must not overwrite.</summary>
public class FailInMockModeCommand : Command
{
    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    public override void Execute()
    {
        if (TutorialModel.MockDataMode)
        {
            Fail();
        }
    }
}
