using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// A continue step over the player search; whatever ends it (closing, a blocking message) the search filter is set
/// to the tutorial's query: position strength 50 to 69, nothing else restricted.
/// </summary>
public class SearchFieldPlayersObserver : DefaultStepObserver
{
    public const int MinPositionStrength = 50;
    public const int MaxPositionStrength = 69;

    protected ResetFieldPlayerSearchQuerySignal? resetSignal;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        resetSignal = injectionBinder.GetInstance<ResetFieldPlayerSearchQuerySignal>();
    }

    public override void ShutDown()
    {
        var reset = resetSignal;
        resetSignal = null;
        reset?.Dispatch(new FieldPlayerQueryVO
        {
            position = FieldPlayerPosition.none,
            age = new RangeVO<int>(null, null),
            marketValue = new RangeVO<long>(null, null),
            positionStrength = new RangeVO<int>(MinPositionStrength, MaxPositionStrength),
            potential = new RangeVO<int>(null, null),
        });
        base.ShutDown();
    }
}
