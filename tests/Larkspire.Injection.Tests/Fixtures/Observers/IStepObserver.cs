/*
 * Marker interface without members; implementations are told apart by type.
 */
namespace Larkspire.Injection.Tests.Fixtures.Observers;

public interface IStepObserver;
