using System.Collections;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;

/// <summary>Applies a club look and an avatar description to the model, one part changer after another.</summary>
public sealed class FieldPlayerChanger : Behaviour
{
    public FieldPlayerClubChanger ClubChanger = new();

    public FieldPlayerHairChanger HairChanger = new();

    public FieldPlayerHairChanger BeardChanger = new();

    public FieldPlayerShirtChanger ShirtChanger = new();

    public FieldPlayerBodyChanger BodyChanger = new();

    public FieldPlayer3DAvatarClubVO? Club { get; set; }

    public FieldPlayer3DAvatarVO? Avatar { get; set; }

    /// <summary>The legs are not part of the sequence: shorts, socks and shoes stay as authored.</summary>
    public IEnumerator Generate(MemoryAssetCache<string, Texture2D>? cache, bool hideBody)
    {
        var avatar = Avatar ?? throw new InvalidOperationException("The changer has no avatar description.");
        if (!hideBody)
        {
            yield return ClubChanger.UpdateVisuals(Club ?? throw new InvalidOperationException("The changer has no club look."), cache);
        }

        HairChanger.UpdateVisuals(avatar.Hair ?? new FieldPlayer3DAvatarHairVO { StyleId = -1 });
        BeardChanger.UpdateVisuals(avatar.Beard ?? new FieldPlayer3DAvatarHairVO { StyleId = -1 });
        ShirtChanger.UpdateVisuals(avatar, hideBody);
        yield return BodyChanger.UpdateVisuals(avatar, disableMorphing: true, hideBody);
    }

    protected override void OnDestroy() => BodyChanger.Release();
}
