using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.model.api;

/// <summary>Every inbox letter seen, by id; a letter read again is filled in place.</summary>
public interface ILetterModel : IModel<LetterVO>
{
    /// <summary>The player's letters in arrival order; none before the inbox was loaded.</summary>
    List<LetterVO>? inbox { get; set; }

    /// <summary>Empties the inbox and adds each letter in order, each once.</summary>
    void SetInbox(List<LetterVO>? letters);

    /// <summary>The current system message; none until a load finds one.</summary>
    SystemMessageVO? systemMessage { get; set; }

    /// <summary>
    /// A new list of the letter's entities of <paramref name="entityType"/> that still need loading, the sender too
    /// when <paramref name="includeSender"/> is set; none when the entity table cannot be walked.
    /// </summary>
    List<LetterEntityVO>? GetEntitiesByType(LetterVO? letter, EntityType entityType, bool includeSender, bool includeAvailable, long maxUpdatedAge);
}
