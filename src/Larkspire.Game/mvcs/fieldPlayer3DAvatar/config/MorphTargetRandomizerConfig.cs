using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

public sealed class MorphTargetRandomizerConfig
{
    public List<FaceConfig> Faces { get; set; } = [];

    public List<BodyArchetypeConfig> BodyArchetypes { get; set; } = [];

    /// <summary>The morph recipe of a face texture; without texture it is the fallback recipe.</summary>
    public sealed class FaceConfig
    {
        public MorphTargetArchetypeConfig? MorphTargetArchetypeConfig { get; set; }

        public Texture? texture { get; set; }
    }
}
