using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>An inbox letter: its type, read mark and entities by key (kept in the order the backend sent them).</summary>
public class LetterVO : BaseVO
{
    public LetterEntityVO? sender;
    public LetterType letterType;
    public long sendDate;
    public bool read;
    public Dictionary<string, LetterEntityVO?>? entities;

    /// <summary>The letter's free parameters, each value as the backend sent it.</summary>
    public Dictionary<string, object?> keyValuePairs = [];

    public string? customBody;
    public string? customHeadline;
    public bool displayed;
    public bool isInvalid;
}
