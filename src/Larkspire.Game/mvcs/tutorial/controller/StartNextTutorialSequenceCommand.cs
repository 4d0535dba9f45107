using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.controller;

/// <summary>Least form until its feature lands: it does nothing and the manager's naming goes on beside it.</summary>
public class StartNextTutorialSequenceCommand : Command
{
}
