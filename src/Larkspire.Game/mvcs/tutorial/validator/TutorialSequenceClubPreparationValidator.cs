using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

public class TutorialSequenceClubPreparationValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
}
