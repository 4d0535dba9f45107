using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>A thing a letter speaks about, with the resolved record it refers to.</summary>
public class LetterEntityVO
{
    public EntityType entityType = EntityType.System;
    public EntitySubType entitySubType;
    public object? entity;
    public ObjectId? entityId;
    public string? entityName;
}
