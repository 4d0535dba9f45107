/*
 * Starts the step sequence bound to it on a StepRig, without arguments.
 */
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.common.controller;

public sealed class StepSignal : Signal
{
}
