using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

public class TutorialSequenceNextMatchAvailebleValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
}
