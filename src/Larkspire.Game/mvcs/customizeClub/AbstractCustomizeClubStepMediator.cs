/*
 * Connects one club setup step's view to the rest of the setup. OnRegister attaches the two
 * listeners and OnRemove detaches them, each also sending its analytics stage. Subclasses decide
 * in OnValidateSignal what to do with a value.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.config.customizeClub;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.customizeClub;

/// <summary>
/// The mediator side of a club setup step: it hears the step's value, reports the step's opening and submission
/// under the concrete mediator's type name, and passes each change of the setup on.
/// </summary>
public abstract class AbstractCustomizeClubStepMediator<T> : Mediator
{
    [Inject]
    public IAnalyticsService AnalyticsService { get; set; } = null!;

    [Inject]
    public AllStepsFinishedSignal AllStepsFinishedSignal { get; set; } = null!;

    [Inject]
    public AbstractCustomizeClubStepView<T> View { get; set; } = null!;

    [Inject]
    public IClubSetupModel ClubSetupModel { get; set; } = null!;

    [Inject]
    public ClubSetupDataUpdatedSignal ClubSetupDataUpdatedSignal { get; set; } = null!;

    /// <summary>
    /// Taken from the runtime type, so renaming a concrete mediator changes the names its events
    /// are reported under.
    /// </summary>
    private string StepName => GetType().Name;

    public override void OnRegister()
    {
        View.validationSignal.AddListener(OnValidateSignal);
        View.updatedSignal.AddListener(OnDataUpdated);
        View.allStepsFinishedSignal = AllStepsFinishedSignal;
        Track("opened");
    }

    public override void OnRemove()
    {
        Track("submitted");
        View.validationSignal.RemoveListener(OnValidateSignal);
        View.updatedSignal.RemoveListener(OnDataUpdated);
    }

    public abstract void OnValidateSignal(T value);

    /// <summary>
    /// The value itself is not used: listeners get the whole setup from the model, so it has to be
    /// stored there before this runs. Without setup data nothing is sent.
    /// </summary>
    public virtual void OnDataUpdated(T value)
    {
        if (ClubSetupModel.Data is { } data)
        {
            ClubSetupDataUpdatedSignal.Dispatch(data);
        }
    }

    /// <summary>
    /// Each stage is sent in two forms: for a type named FooMediator,
    /// login:clubSetup:FooMediator:opened, and loginStep with the step clubStep.FooMediator.opened.
    /// </summary>
    private void Track(string stage)
    {
        AnalyticsService.SendDesignEvent("login:clubSetup:" + StepName + ":" + stage, 1f);
        AnalyticsService.SendDesignEvent("loginStep", new Dictionary<string, object> { ["step"] = "clubStep." + StepName + "." + stage });
    }
}
