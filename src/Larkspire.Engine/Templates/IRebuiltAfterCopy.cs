namespace Larkspire.Engine;

/// <summary>
/// An engine component whose derived state (built meshes, font subscriptions) its setters normally keep; a copy
/// gets its authored fields directly, so the cloner asks it to rebuild that state before any hook runs.
/// </summary>
internal interface IRebuiltAfterCopy
{
    void RebuildAfterCopy();
}
