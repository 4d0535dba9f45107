/*
 * Another namespace has a class of this name; only namespaces differ.
 */
namespace Larkspire.Injection.Tests.Fixtures.Observers;

public sealed class SquadStepObserver : IStepObserver;
