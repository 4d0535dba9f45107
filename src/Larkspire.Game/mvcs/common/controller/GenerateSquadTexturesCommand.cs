using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Renders the portrait of every player of the own squad into the portrait cache. A render error is logged and
/// the sequence goes on: the portraits not rendered are simply missing from the cache.
/// </summary>
public class GenerateSquadTexturesCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot render squad";
    public const string NO_SQUAD_WARNING = "No own squad loaded, no portraits rendered";

    [Inject]
    public SquadTextureRenderer SquadRenderer { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    [Inject]
    public ISquadModel SquadModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // The renderer calls back at once for an empty list, so the step never waits on nothing.
        if (SquadModel.MySquad is null)
        {
            GameLog.Warning(NO_SQUAD_WARNING);
        }

        Retain();
        SquadRenderer.RenderSquad(SquadModel.MySquad?.fieldPlayers ?? [], TextureCache, Release,
            errors => new ErrorHandler(errors, ERROR_PREFIX).Always(Release).Handle());
    }
}
