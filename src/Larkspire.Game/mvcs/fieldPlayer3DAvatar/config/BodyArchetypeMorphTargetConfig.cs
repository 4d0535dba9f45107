namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>The range of each body morph set; entries keep their authored order.</summary>
public sealed class BodyArchetypeMorphTargetConfig : List<KeyValuePair<BodyTypePrefixes, MinMax>>
{
}
