/*
 * Wraps one hair or beard configuration as input for the hair randomizer.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.data;

public sealed class HairRandomizerData
{
    public HairRandomizerConfig Config { get; set; } = new();
}
