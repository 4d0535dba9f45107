/*
 * Lets the sponsor sequence start only while the sponsoring model has no current instance, and
 * answers before Validate returns.
 */
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>The sponsor sequence needs a club without a running sponsorship.</summary>
public class TutorialSequenceNoSponsorValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
    public override void Validate(Action<string?, string?> callback)
    {
        // Only the presence of an instance counts; none of its fields is read.
        if (InjectionBinder.GetInstance<ISponsoringModel>().CurrentInstance == null)
        {
            callback(null, null);
            return;
        }

        Answer(callback, "dialog_message_you_already_have_sponsor", "dialog_message_you_already_have_sponsor_decision");
    }
}
