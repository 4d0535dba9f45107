/*
 * Hands one player and the shared portrait cache to the squad renderer and stays retained until it
 * calls back.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>Renders one player's portrait into the portrait cache; a render error ends the command silently.</summary>
public class GenerateFieldPlayerTextureCommand : Command
{
    [Inject]
    public SquadTextureRenderer SquadRenderer { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    [Inject]
    public FieldPlayerVO FieldPlayer { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        // Both callbacks release, so a failed portrait does not fail the command; the error is
        // dropped unlogged.
        SquadRenderer.RenderFieldPlayer(FieldPlayer, TextureCache, Release, _ => Release());
    }
}
