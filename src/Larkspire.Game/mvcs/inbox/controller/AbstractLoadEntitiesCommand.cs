using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>
/// The base of the loaders that fetch the records a chosen letter names, one entity type each, before the letter
/// is shown. A letter whose entities cannot be read is marked invalid and the selection goes on; a backend error
/// stops it, so the letter is neither shown nor marked read.
/// </summary>
public abstract class AbstractLoadEntitiesCommand : Command
{
    [Inject]
    public LetterVO letter { get; set; } = null!;

    [Inject]
    public ILetterModel letterModel { get; set; } = null!;

    [Inject]
    public LetterInitFaildSignal failSignal { get; set; } = null!;

    [Inject]
    public LetterUpdatedSignal letterUpdatedSignal { get; set; } = null!;

    public abstract EntityType entityType { get; }

    protected virtual bool includeSender => true;

    protected virtual bool includeAvailable => false;

    /// <summary>Logged with the letter type when the letter's entities cannot be read; none counts a missing list as empty.</summary>
    protected virtual string? unreadableText => null;

    public override void Execute()
    {
        var entities = letterModel.GetEntitiesByType(letter, entityType, includeSender, includeAvailable, 0);
        if (entities is null && unreadableText is { } text)
        {
            letter.isInvalid = true;
            GameLog.Error(text.Replace("{0}", letter.letterType.ToString(), StringComparison.Ordinal));
            return;
        }

        var ids = (entities ?? []).Select(entity => entity.entityId).OfType<ObjectId>().ToList();
        if (ids.Count == 0)
        {
            return;
        }

        Retain();
        Load(ids);
    }

    /// <summary>Asks the owning service for the records; ends with <see cref="OnSuccess"/> or <see cref="OnError"/>.</summary>
    protected abstract void Load(List<ObjectId> ids);

    protected void OnSuccess()
    {
        letterUpdatedSignal.Dispatch(letter);
        Release();
    }

    protected void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        failSignal.Dispatch(letter);
        ErrorHandler.LogError(errors, "Cannot load entities " + entityType + " for letter type " + letter.letterType);
        Fail();
    }
}
