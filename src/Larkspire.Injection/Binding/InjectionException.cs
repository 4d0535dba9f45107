namespace Larkspire.Injection;

/// <summary>Raised for a key that nothing is bound to, a broken binding or a construction cycle.</summary>
public sealed class InjectionException(string message) : Exception(message);
