using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.model.impl;

/// <summary>Holds the consolation letter properties the login step loads.</summary>
public class ConsolationLetterPropertiesModel : IConsolationLetterPropertiesModel
{
    public ConsolationLetterPropertiesVO? Properties { get; set; }
}
