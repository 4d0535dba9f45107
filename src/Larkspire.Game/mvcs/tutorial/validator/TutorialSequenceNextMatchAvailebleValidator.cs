using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>A sequence about the next match needs one; no skip is offered.</summary>
public class TutorialSequenceNextMatchAvailebleValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
    public override void Validate(Action<string?, string?> callback)
    {
        if (NextMatch(MyClub) != null)
        {
            callback(null, null);
            return;
        }

        Answer(callback, "dialog_message_no_next_match_for_tutorial", null);
    }
}
