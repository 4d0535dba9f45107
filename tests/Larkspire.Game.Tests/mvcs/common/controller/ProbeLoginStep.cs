using com.quorvane.larkspire.mvcs.common.controller;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>A start-up step with nothing to load.</summary>
public sealed class ProbeLoginStep : LoginStepCommand
{
}
