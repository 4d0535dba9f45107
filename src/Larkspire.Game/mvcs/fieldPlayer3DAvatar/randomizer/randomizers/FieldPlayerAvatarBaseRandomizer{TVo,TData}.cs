using System.Reflection;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;

/// <summary>
/// The base of the avatar randomizers: each drawing runs on the engine's generator seeded from its seed and
/// restores the generator afterwards, also when the drawing fails.
/// </summary>
public abstract class FieldPlayerAvatarBaseRandomizer<TVo, TData> : IFieldPlayerAvatarRandomizer<TVo, TData>
{
    public virtual TVo Generate(int seed, TData data)
    {
        RandomStateStack.PushSeed(seed);
        try
        {
            return GenerateInternal(data);
        }
        finally
        {
            RandomStateStack.PopSeed();
        }
    }

    protected abstract TVo GenerateInternal(TData data);

    /// <summary>A member drawn by its place in the declaration, which is what a seed stands for, not by its value.</summary>
    protected TEnum RandomEnumValue<TEnum>() where TEnum : struct, Enum
    {
        var members = DeclaredMembers<TEnum>.Values;
        return members[Rng.Range(0, members.Length)];
    }

    protected bool RandomBool() => Rng.Range(0, 2) == 0;

    protected int GenerateSeed() => Rng.Range(0, int.MaxValue);

    // Enum.GetValues sorts by value; the fields keep the order of declaration.
    private static class DeclaredMembers<TEnum> where TEnum : struct, Enum
    {
        public static readonly TEnum[] Values = typeof(TEnum).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (TEnum)field.GetValue(null)!)
            .ToArray();
    }
}
