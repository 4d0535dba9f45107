/*
 * Offers the hint while the own player is marked as not paying.
 */
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;

/// <summary>The own player has never paid.</summary>
public class VipAssistantValidator : AbstractAssistantValidator
{
    public const string Key = "asistent_message_become_vip";

    [Inject]
    public IPlayerModel? PlayerModel { get; set; }

    protected override string MessageKey => Key;

    /// <summary>
    /// Without a model or player the pattern fails, so an unknown payment state gives no hint.
    /// </summary>
    public override bool IsValid() => PlayerModel?.MyPlayer is { isPayingUser: false };
}
