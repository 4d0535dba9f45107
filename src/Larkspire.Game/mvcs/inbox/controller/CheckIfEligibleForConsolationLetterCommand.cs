using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Least form until its feature lands: it does nothing and its sequence goes on.</summary>
public class CheckIfEligibleForConsolationLetterCommand : Command
{
}
