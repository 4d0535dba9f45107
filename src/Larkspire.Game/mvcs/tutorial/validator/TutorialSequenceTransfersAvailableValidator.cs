using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

public class TutorialSequenceTransfersAvailableValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
}
