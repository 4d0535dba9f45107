/*
 * Requests consolation letters by reason and loads the tuning values of the checks that decide
 * when one is due.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;

namespace com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks;

/// <summary>Consolation letters over the backend; the thresholds come from the cached property "ConsolationLetter".</summary>
public class GamesSparksConsolationLetterService : GameSparksBaseService, IConsolationLetterService
{
    public const string PROPERTY = "ConsolationLetter";

    /// <summary>
    /// The reason travels as the name of the enum member, so renaming a member of ConsolationChecks
    /// changes what the backend receives.
    /// </summary>
    public void Send(ConsolationChecks consolationType, long seasonStartTime) =>
        Send(new LogEventRequest_sendConsolationLetter().Set_consolationType(consolationType.ToString()).Set_seasonStartTime(seasonStartTime),
            _ => { }, _ => { }, DEFAULT_RETRY_COUNT);

    public void LoadProperties(Action<ConsolationLetterPropertiesVO> success, Action<IReadOnlyDictionary<string, object?>> error)
    {
        ArgumentNullException.ThrowIfNull(success);
        ArgumentNullException.ThrowIfNull(error);
        LoadProperty<ConsolationLetterPropertiesVO>(PROPERTY, properties =>
        {
            // An empty property arrives here as null and not through the error path, so it is
            // turned into an error and success gets a real object.
            if (properties is null)
            {
                error(DeserializeError("The property \"" + PROPERTY + "\" is empty"));
                return;
            }

            success(properties);
        }, error);
    }
}
