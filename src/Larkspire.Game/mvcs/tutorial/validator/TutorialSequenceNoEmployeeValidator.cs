using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>One validator per staff category: the sequence that hires that employee.</summary>
public class TutorialSequenceNoEmployeeValidator(IInjectionBinder injectionBinder, EmployeeCategory categoryCode)
    : AbstractTutorialSequenceValidator(injectionBinder)
{
    public EmployeeCategory categoryCode { get; } = categoryCode;
}
