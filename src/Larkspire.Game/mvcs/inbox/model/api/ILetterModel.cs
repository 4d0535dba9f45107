using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.model.api;

/// <summary>Every inbox letter seen, by id; a letter read again is filled in place.</summary>
public interface ILetterModel : IModel<LetterVO>
{
    /// <summary>The player's letters as last loaded; none before the inbox was loaded.</summary>
    List<LetterVO>? inbox { get; set; }
}
