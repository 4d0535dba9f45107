using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// A start-up step that loads one configuration record from the backend once per run into the configuration model:
/// a later run of the step keeps the record it finds, and a backend error stops the start-up.
/// </summary>
public abstract class LoadConfigurationOnceCommand<T> : LoginStepCommand
    where T : class
{
    [Inject]
    public IBackendService backendService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    /// <summary>The line the backend's errors are logged under.</summary>
    protected abstract string ErrorPrefix { get; }

    protected abstract T? Held { get; }

    protected abstract void Load(Action<T> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    protected abstract void Store(T configuration);

    public override void Execute()
    {
        base.Execute();
        if (Held is not null)
        {
            return;
        }

        Retain();
        Load(OnLoaded, OnError);
    }

    private void OnLoaded(T configuration)
    {
        Store(configuration);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ErrorPrefix);
        Fail();
    }
}
