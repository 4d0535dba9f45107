/*
 * Defines a drawing as the result of a seed and its data.
 */
namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;

public interface IFieldPlayerAvatarRandomizer<out TVo, in TData>
{
    TVo Generate(int seed, TData data);
}
