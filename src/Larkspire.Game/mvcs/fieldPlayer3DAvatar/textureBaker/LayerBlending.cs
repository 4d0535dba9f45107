namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;

/// <summary>How a layer is laid over what is below it.</summary>
public enum LayerBlending
{
    Alpha = 0,
    Multiply = 1,
}
