using com.quorvane.larkspire.mvcs.fans.service.api;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>
/// Turns the fan bonus a letter carries in its parameters into an entity the renderers show. A letter that came
/// without an entity table gets one, else it could never be opened.
/// </summary>
public class ParseFanBonusCommand : Command
{
    public const string FAN_BONUS = "fanBonus";
    public const string ERROR_PREFIX = "Cannot parse fan bonus";

    [Inject]
    public LetterVO letter { get; set; } = null!;

    [Inject]
    public IFanService fanService { get; set; } = null!;

    [Inject]
    public LetterUpdatedSignal letterUpdatedSignal { get; set; } = null!;

    [Inject]
    public LetterInitFaildSignal failSignal { get; set; } = null!;

    public override void Execute()
    {
        if (!letter.keyValuePairs.ContainsKey(FAN_BONUS))
        {
            return;
        }

        try
        {
            // The reader gives a default bonus for anything but an object; a letter must carry a real one.
            if (!IsObject(letter.keyValuePairs[FAN_BONUS]) || fanService.DeserializeFanBonusFromObject(letter.keyValuePairs) is not { } bonus)
            {
                FailWith("Cannot deserialize fan bonus");
                return;
            }

            letter.entities ??= [];
            letter.entities[FAN_BONUS] = new LetterEntityVO
            {
                entityType = EntityType.FanBonus,
                entitySubType = EntitySubType.None,
                entityName = FAN_BONUS,
                entity = bonus,
            };
            letterUpdatedSignal.Dispatch(letter);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            FailWith(e.ToString());
        }
    }

    private static bool IsObject(object? value) => value is BackendData or IDictionary<string, object?>;

    private void FailWith(string message)
    {
        failSignal.Dispatch(letter);
        ErrorHandler.LogError(new Dictionary<string, object?> { ["message"] = message }, ERROR_PREFIX);
        Fail();
    }
}
