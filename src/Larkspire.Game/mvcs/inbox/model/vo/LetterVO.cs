using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>An inbox letter: its type, read mark and entities by key (kept in the order the backend sent them).</summary>
public class LetterVO : BaseVO
{
    public LetterType letterType;
    public bool read;
    public Dictionary<string, LetterEntityVO?>? entities;
}
