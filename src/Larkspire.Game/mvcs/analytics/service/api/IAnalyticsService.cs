using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.analytics.service.api;

/// <summary>The analytics fan-out: each call goes to every analytics back-end; a back-end's failure never reaches the caller.</summary>
public interface IAnalyticsService
{
    /// <summary>Initialises each back-end once; later calls do nothing.</summary>
    void Init();

    /// <summary>A store purchase of real money was processed.</summary>
    void SendBusinessEvent(ProductVO product);

    /// <summary>Whether this run is being screen-recorded; every back-end ignores it.</summary>
    void TrackSmartlookStatus(bool isTracked);

    void SendDesignEvent(string eventName, float eventValue);

    void SendDesignEvent(string name, IDictionary<string, object>? data);

    /// <summary>The player reached <paramref name="level"/> in <paramref name="context"/>, with a value.</summary>
    void SendGameProgressionEvent(string context, int level, float eventValue);

    /// <summary>A progression event: the player reached <paramref name="level"/> in <paramref name="context"/>.</summary>
    void SendGameProgressionEvent(string context, int level);

    /// <summary>As the valued progression event, with a unit between context and level.</summary>
    void SendGameProgressionEvent(string context, string levelUnits, int level, float eventValue);

    /// <summary>A tutorial action within a tutorial, at one of its steps; either may be none.</summary>
    void SendTutorialEvent(string action, string? tutorialId, string? stepId);

    /// <summary>A tutorial action on a whole tutorial sequence, named by the id of its first tutorial.</summary>
    void SendTutorialEvent(string action, string tutorialId);

    /// <summary>A tutorial action that belongs to no tutorial sequence.</summary>
    void SendTutorialEvent(string action);

    void SendErrorEvent(ErrorSeverity severity, string message);

    /// <summary>A currency event: <paramref name="amount"/> of <paramref name="currency"/> spent under <paramref name="eventName"/>.</summary>
    void SendCurrencyEvent(Currency currency, long amount, string eventName);

    void SetFacebookId(string facebookId);

    /// <summary>Who the player is: the backend user id.</summary>
    void SetUserId(string userId);

    /// <summary>The install-attribution data of the account.</summary>
    void TrackAttributionData(Dictionary<string, object?> data);

    /// <summary>The backend's player segments, name to value.</summary>
    void SetPlayerSegments(Dictionary<string, string> segments);
}
