/*
 * Gives the binding table test an empty mediator type to bind.
 */
using Larkspire.Injection;

namespace Larkspire.Game.Tests.app;

public sealed class ProbeMediator : Mediator;
