using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

public class TutorialSequenceAchievementValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
}
