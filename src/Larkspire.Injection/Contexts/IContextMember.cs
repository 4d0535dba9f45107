namespace Larkspire.Injection;

/// <summary>Something registered with a context that must be told, newest first, when the context is removed.</summary>
internal interface IContextMember
{
    void OnContextRemoved();
}
