/*
 * Keeps the two callbacks of a localisation download so that a test can complete or fail it at a
 * chosen moment. Both properties are null until LoadLocalization is called.
 */
using com.quorvane.larkspire.mvcs.common.service.api;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>A localisation service whose download the test answers when it likes.</summary>
public sealed class PendingLocalizationService : ILocalizationService
{
    public Action<byte[]>? Answer { get; private set; }

    public Action<string>? Fail { get; private set; }

    /// <summary>
    /// A second call replaces the callbacks of the first.
    /// </summary>
    public void LoadLocalization(Action<byte[]> callback, Action<string> errorCallback)
    {
        Answer = callback;
        Fail = errorCallback;
    }

    public void SendLanguage(string langCode, Action callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();
}
