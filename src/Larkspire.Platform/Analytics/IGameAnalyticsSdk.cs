using Larkspire.Engine;

namespace Larkspire.Platform.Analytics;

/// <summary>The game analytics SDK operations the game's adapter uses; event rules belong to the adapter.</summary>
public interface IGameAnalyticsSdk
{
    /// <summary>Creates the SDK's scene object with its two components, unless the scene already holds both.</summary>
    SceneObject EnsureSceneObject();

    void SetCustomId(string id);

    void Initialize();

    void AddDesignEvent(string eventName, float value);

    void AddBusinessEvent(string isoCurrency, int amountInCents, string itemType, string itemId, string cartType);

    void AddErrorEvent(GameAnalyticsSeverity severity, string message);

    void SetFacebookId(string facebookId);

    void SetCustomDimension01(string dimension);

    void SetCustomDimension02(string dimension);

    void SetCustomDimension03(string dimension);
}
