using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;

namespace Larkspire.Game.Tests.mvcs.facebook;

/// <summary>An account service whose e-mail upload answers only when the test says so.</summary>
public sealed class PendingPlayerService : IPlayerService
{
    private Action? successCallback;
    private Action<IReadOnlyDictionary<string, object?>>? errorCallback;

    public List<string> Uploads { get; } = [];

    public void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Uploads.Add(email);
        this.successCallback = successCallback;
        this.errorCallback = errorCallback;
    }

    public void LoadFriends(Action<List<PlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException("the e-mail upload is all this service answers");

    public void Answer() => successCallback!();

    public void Fail() => errorCallback!(new Dictionary<string, object?> { ["error"] = "boom" });
}
