/*
 * Reads the display name from the player model on each call; a missing player or name gives empty
 * text.
 */
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.model.provider;

/// <summary>The manager's display name.</summary>
public class PlayerNameProvider : ILocalizationDataProvider
{
    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    public string GetData() => playerModel.MyPlayer?.displayName ?? "";
}
