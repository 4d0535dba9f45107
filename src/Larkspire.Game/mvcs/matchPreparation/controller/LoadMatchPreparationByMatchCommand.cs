using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchPreparation.controller;

/// <summary>Least form until the match preparation feature lands: the load through the match preparation service comes with it.</summary>
public class LoadMatchPreparationByMatchCommand : Command
{
}
