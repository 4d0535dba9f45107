/*
 * Answers fan service calls at once from fixed values, with Refuse choosing how a registration
 * ends.
 */
using com.quorvane.larkspire.mvcs.fans.model.vo;
using com.quorvane.larkspire.mvcs.fans.service.api;

namespace Larkspire.Game.Tests.mvcs.fans;

/// <summary>Accepts or refuses every registration and records it.</summary>
internal sealed class ScriptedFanService : IFanService
{
    public bool Refuse { get; set; }

    public List<string> Calls { get; } = [];

    /// <summary>
    /// The call is recorded before the outcome is chosen, so refused registrations appear in Calls
    /// too. The return keeps success from running after failure.
    /// </summary>
    public void RegisterAsFan(string? benificiaryPlayerId, Action success, Action<IReadOnlyDictionary<string, object?>> failure)
    {
        Calls.Add($"register {benificiaryPlayerId}");
        if (Refuse)
        {
            failure(new Dictionary<string, object?> { ["error"] = "NOT_ALLOWED" });
            return;
        }

        success();
    }

    /// <summary>
    /// Succeeds whatever Refuse says, with 3 members and defaults for the rest.
    /// </summary>
    public void LoadFanBonus(Action<FanBonusVO> success, Action<IReadOnlyDictionary<string, object?>> failure) => success(new FanBonusVO { memberCount = 3 });

    public FanBonusVO? DeserializeFanBonusFromObject(object? obj) => null;
}
