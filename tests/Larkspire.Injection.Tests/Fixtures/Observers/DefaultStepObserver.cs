/*
 * Adds nothing to the interface, so only its type matters.
 */
namespace Larkspire.Injection.Tests.Fixtures.Observers;

public sealed class DefaultStepObserver : IStepObserver;
