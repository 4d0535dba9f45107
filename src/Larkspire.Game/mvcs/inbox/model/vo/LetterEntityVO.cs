namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>A thing a letter speaks about, with the resolved record it refers to.</summary>
public class LetterEntityVO
{
    public EntityType entityType = EntityType.System;
    public object? entity;
}
