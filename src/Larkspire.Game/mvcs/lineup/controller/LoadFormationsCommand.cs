using com.quorvane.larkspire.mvcs.common.controller;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>Least form of this start-up step until its feature lands: it reports itself and the start-up goes on.</summary>
public class LoadFormationsCommand : LoginStepCommand
{
}
