using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.service.impl;

/// <summary>
/// The base of the services that answer the guided tutorial from offline data (<typeparamref name="T"/>) and
/// everything else from the backend (<typeparamref name="S"/>). Each of the two is made, and injected, on first use.
/// </summary>
public abstract class AbstractTutorialServiceWrapper<T, S>
    where T : class, new()
    where S : class, new()
{
    private T? _tutorialService;
    private S? _serverService;

    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    protected T TutorialService => _tutorialService ??= CreateInstance<T>();

    protected S ServerService => _serverService ??= CreateInstance<S>();

    protected X CreateInstance<X>()
        where X : class, new()
    {
        var instance = new X();
        InjectionBinder.Inject(instance);
        return instance;
    }
}
