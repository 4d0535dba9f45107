using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>A texture renderer that shows a player stage through the stage's camera.</summary>
public interface IFieldPlayerTextureRenderer : ITextureRenderer
{
    FieldPlayer3DStage? Stage { get; set; }
}
