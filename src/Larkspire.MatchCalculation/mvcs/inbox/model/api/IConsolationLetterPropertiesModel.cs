using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.model.api;

/// <summary>The consolation letter properties; empty until the login step fills them.</summary>
public interface IConsolationLetterPropertiesModel
{
    ConsolationLetterPropertiesVO? Properties { get; set; }
}
