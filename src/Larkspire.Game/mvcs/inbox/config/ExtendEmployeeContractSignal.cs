using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>The manager extends a staff member's contract from a letter.</summary>
public class ExtendEmployeeContractSignal : Signal<EmployeeInstanceVO>
{
}
