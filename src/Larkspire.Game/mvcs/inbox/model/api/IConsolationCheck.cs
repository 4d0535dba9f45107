using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.model.api;

/// <summary>A check of the season so far for one consolation letter, at most one letter a season.</summary>
public interface IConsolationCheck
{
    /// <summary>True when the letter of this reason should be sent now.</summary>
    bool Check();

    /// <summary>Remembers that this season's letter of this reason was sent.</summary>
    void Cache();

    ConsolationChecks Type { get; }
}
