/*
 * Generic observer, so each type argument gives a distinct closed type.
 */
namespace Larkspire.Injection.Tests.Fixtures.Observers;

public sealed class GenericStepObserver<T> : IStepObserver;
