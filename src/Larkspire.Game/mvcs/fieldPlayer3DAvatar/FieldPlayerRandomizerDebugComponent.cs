/*
 * Draws a club look and an avatar description from two seeds, sets both on the object's
 * FieldPlayerChanger and starts that changer's routine. Both must be set before the routine runs,
 * because it reads them from the changer.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.data;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;

/// <summary>Developer preview: shows the looks of a club seed and a player seed on the model.</summary>
public sealed class FieldPlayerRandomizerDebugComponent : Behaviour
{
    public ClubRandomizerData ClubRandomizerData = new();

    public FieldPlayerRandomizerData PlayerRandomizerData = new();

    public int ClubSeed;

    public int PlayerSeed;

    private readonly FieldPlayerAvatarRandomizer _playerRandomizer = new();
    private readonly FieldPlayerAvatarClubRandomizer _clubRandomizer = new();
    private FieldPlayerChanger? _changer;

    public Routine Generate()
    {
        // The changer found in OnCreate is reused; if there was none then, it is looked up again
        // here, and a still missing one throws before anything is drawn.
        var changer = _changer ??= GetComponent<FieldPlayerChanger>() ?? throw new InvalidOperationException("No changer on the object.");
        changer.Club = _clubRandomizer.Generate(ClubSeed, ClubRandomizerData);
        changer.Avatar = _playerRandomizer.Generate(PlayerSeed, PlayerRandomizerData);
        return changer.StartRoutine(changer.Generate(null, hideBody: false));
    }

    protected override void OnCreate() => _changer = GetComponent<FieldPlayerChanger>();
}
