/*
 * Builds one avatar per configured place and keeps them in a list whose indexes match the places.
 * SetUp sizes the list, hashes the animator parameter names and then instantiates the avatars,
 * which need those hashes. ResetStage later moves the same avatars back and sets their parameters
 * again through the shared SetAnimatorParameters. Callers reach an avatar by its place index and
 * give it a player themselves.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;

/// <summary>
/// A stage with places for player avatars, each a copy of the avatar template with its own animation set-up.
/// Its camera stays off: it renders only when a texture renderer asks it to.
/// </summary>
public class FieldPlayer3DStage : Stage
{
    public SceneObject? FieldPlayer3DAvatarPrefab;

    public RuntimeAnimatorController? AnimatorController;

    public List<FieldPlayerPosition> FieldPlayerPositions = [];

    public string PlayerPositionAnimatorKey = "Position";

    public string PlayerRandomAnimatorKey = "Random";

    public string PlayerResetAnimatorKey = "Reset";

    /// <summary>
    /// Index i belongs to place i; an entry is null until SetUp has filled it.
    /// </summary>
    private List<FieldPlayer3DAvatarGenerator?> _fieldPlayerAvatars = [];
    private int _playerPositionAnimatorId;
    private int _playerRandomAnimatorId;
    private int _playerResetAnimatorId;

    public int FieldPlayerCount => _fieldPlayerAvatars.Count;

    /// <summary>The avatar of place <paramref name="index"/>; an index outside the places fails.</summary>
    public FieldPlayer3DAvatarGenerator GetFieldPlayer(int index) => _fieldPlayerAvatars[index]
        ?? throw new InvalidOperationException("The stage '" + Name + "' has no avatar at place " + index + ".");

    /// <summary>Puts every avatar back at the origin of its place and restarts its animation.</summary>
    public void ResetStage()
    {
        for (var i = 0; i < _fieldPlayerAvatars.Count; i++)
        {
            var avatar = _fieldPlayerAvatars[i];
            // A destroyed avatar is skipped without shifting the others, so i remains the place
            // number passed to the animator.
            if (!Exists(avatar))
            {
                continue;
            }

            avatar.Transform.LocalPosition = Vector3.Zero;
            avatar.Transform.LocalRotation = Quaternion.Identity;
            SetAnimatorParameters(avatar, i, reset: true);
        }
    }

    protected override void SetUp()
    {
        base.SetUp();
        // Filled with nulls first, so that the loop below can assign by index.
        _fieldPlayerAvatars = [.. Enumerable.Repeat<FieldPlayer3DAvatarGenerator?>(null, FieldPlayerPositions.Count)];
        // The hashes must be ready before the loop, because each new avatar gets its animator
        // parameters at once.
        _playerPositionAnimatorId = Animator.StringToHash(PlayerPositionAnimatorKey);
        _playerRandomAnimatorId = Animator.StringToHash(PlayerRandomAnimatorKey);
        _playerResetAnimatorId = Animator.StringToHash(PlayerResetAnimatorKey);
        for (var i = 0; i < FieldPlayerPositions.Count; i++)
        {
            _fieldPlayerAvatars[i] = InstantiateFieldPlayer(FieldPlayerPositions[i], i);
        }

        if (Exists(Camera))
        {
            Camera.Enabled = false;
        }
    }

    protected FieldPlayer3DAvatarGenerator InstantiateFieldPlayer(FieldPlayerPosition place, int index)
    {
        // A stage with places but no template fails here; one without places never gets this far.
        var template = FieldPlayer3DAvatarPrefab ?? throw new InvalidOperationException("The stage '" + Name + "' has no avatar template.");
        var copy = Instantiate(template, place.Position);
        copy.SetActive(true);
        var avatar = copy.GetComponent<FieldPlayer3DAvatarGenerator>()
            ?? throw new InvalidOperationException("The avatar template of the stage '" + Name + "' carries no avatar generator.");
        if (copy.GetComponent<Animator>() is { } animator)
        {
            // The place's own controller wins over the stage's. With neither, the animator is
            // switched off and SetAnimatorParameters returns early.
            var controller = place.AnimatorOverrideController ?? AnimatorController;
            animator.Controller = controller;
            animator.Enabled = controller is not null;
        }

        // Set now because the avatar reads it later, in its Generate, to hold the body scale at 1.
        avatar.DontScale = place.DontScale;
        SetAnimatorParameters(avatar, index, reset: false);
        AddRenderable(avatar);
        return avatar;
    }

    private void SetAnimatorParameters(FieldPlayer3DAvatarGenerator avatar, int index, bool reset)
    {
        var animator = avatar.GetComponent<Animator>();
        // Covers both an avatar without an animator and an animator without a controller.
        if (animator?.Controller is null)
        {
            return;
        }

        // Each parameter is optional: one the controller does not declare is skipped. The avatar
        // of the third place gets position 2.
        if (HasParameter(animator, _playerPositionAnimatorId))
        {
            animator.SetInteger(_playerPositionAnimatorId, index);
        }

        if (HasParameter(animator, _playerRandomAnimatorId))
        {
            // Drawn anew on each call, so avatars sharing a controller get separate values and a
            // reset changes them.
            animator.SetFloat(_playerRandomAnimatorId, Rng.Value);
        }

        // The trigger is fired only by ResetStage; a newly made avatar is already at its start.
        if (reset && HasParameter(animator, _playerResetAnimatorId))
        {
            animator.SetTrigger(_playerResetAnimatorId);
        }
    }

    private static bool HasParameter(Animator animator, int nameHash) => animator.Parameters.Any(parameter => parameter.NameHash == nameHash);

    /// <summary>One avatar place: the avatar stands as a child of <see cref="Position"/>.</summary>
    [Authored]
    public sealed class FieldPlayerPosition
    {
        public Transform? Position;

        public RuntimeAnimatorController? AnimatorOverrideController;

        public bool DontScale;
    }
}
