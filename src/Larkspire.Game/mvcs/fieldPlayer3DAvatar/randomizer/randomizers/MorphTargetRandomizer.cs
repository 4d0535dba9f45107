/*
 * Flattens a face recipe into one list of morph weights, walking attributes, sets and keys in
 * authored order. That order also fixes the order of the draws, so moving a set changes the faces
 * of existing seeds.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;

/// <summary>Face morph weights: in each set exactly one key gets a weight in the set's range, the others 0.</summary>
public sealed class MorphTargetRandomizer
    : FieldPlayerAvatarBaseRandomizer<List<FieldPlayer3DAvatarVO.MorphTargetValue>, MorphTargetRandomizerConfig.FaceConfig>
{
    protected override List<FieldPlayer3DAvatarVO.MorphTargetValue> GenerateInternal(MorphTargetRandomizerConfig.FaceConfig data)
    {
        var recipe = data.MorphTargetArchetypeConfig ?? throw new InvalidOperationException("The face morph recipe has no morph configuration.");
        var values = new List<FieldPlayer3DAvatarVO.MorphTargetValue>();
        foreach (var attribute in recipe.Attributes)
        {
            foreach (var set in attribute.Sets)
            {
                var active = Rng.Range(0, set.Keys.Count);
                for (var index = 0; index < set.Keys.Count; index++)
                {
                    // Only the active key draws a weight. With three keys and active 1 the set
                    // yields 0, a weight in range and 0; the zeros are listed so that they can
                    // overwrite older weights.
                    var weight = index == active ? Rng.Range(set.minValue, set.maxValue) : 0f;
                    values.Add(new FieldPlayer3DAvatarVO.MorphTargetValue(set.Keys[index], weight));
                }
            }
        }

        return values;
    }
}
