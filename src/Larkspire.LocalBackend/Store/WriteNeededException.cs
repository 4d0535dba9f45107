namespace Larkspire.LocalBackend.Store;

/// <summary>A transaction that may only read reached a statement that writes; the work runs again in a writing one.</summary>
public sealed class WriteNeededException() : Exception("This transaction only reads; the work must run again in one that writes.");
