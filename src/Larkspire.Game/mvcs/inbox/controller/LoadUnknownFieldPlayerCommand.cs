using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>
/// Renders the portrait of the field player a letter speaks of last, who may be no player of the own squad. A
/// portrait that cannot be made is logged and the letter is shown without it.
/// </summary>
public class LoadUnknownFieldPlayerCommand : Command
{
    [Inject]
    public LetterVO letter { get; set; } = null!;

    [Inject]
    public SquadTextureRenderer SquadRenderer { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    public override void Execute()
    {
        FieldPlayerVO? player = null;
        foreach (var entity in letter.entities?.Values ?? Enumerable.Empty<LetterEntityVO?>())
        {
            if (entity?.entityType == EntityType.FieldPlayer)
            {
                player = entity.entity as FieldPlayerVO;
            }
        }

        if (player is null || TextureCache.IsInCache(player.id?.ToString() ?? string.Empty))
        {
            return;
        }

        Retain();
        SquadRenderer.RenderFieldPlayer(player, TextureCache, Release, errors =>
        {
            ErrorHandler.LogError(errors, null);
            Release();
        });
    }
}
