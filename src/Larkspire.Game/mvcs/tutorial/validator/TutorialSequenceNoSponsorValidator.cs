using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

public class TutorialSequenceNoSponsorValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
}
