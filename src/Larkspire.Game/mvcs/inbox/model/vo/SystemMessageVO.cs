using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>The global system message: its texts by language code.</summary>
public class SystemMessageVO : BaseVO
{
    public Dictionary<string, string> header = [];
    public Dictionary<string, string> body = [];

    /// <summary>The game cannot be used while it is shown.</summary>
    public bool isBlocking;

    /// <summary>It asks the player to update the game.</summary>
    public bool isUpdate;
}
