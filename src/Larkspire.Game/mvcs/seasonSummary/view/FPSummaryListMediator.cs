/*
 * Supplies the player list with its data and its cards with their dependencies. OnRegister first
 * puts the shared services into the view's own injection binder, then lets the base deliver the
 * current summary, whose player list goes to the view. Later signals take the same path through
 * OnSeasonSummaryUpdated.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>Fills the player page with the context's summary and offers its elements the portrait cache and the level progress.</summary>
public class FPSummaryListMediator : AbstractSeasonSummaryMediator
{
    [Inject]
    public FPSummaryListView view { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    [Inject]
    public SquadTextureRenderer SquadRenderer { get; set; } = null!;

    public override void OnRegister()
    {
        // A view without a binder still gets its data; just the bindings are skipped. Each type is
        // unbound first, so the binding made here takes the place of an earlier one.
        if (view.InjectionBinder is { } binder)
        {
            binder.Unbind<IAssetCache<string, Texture>>();
            binder.Bind<IAssetCache<string, Texture>>().ToValue(TextureCache);
            binder.Unbind<StrengthLevelProgressCalculator>();
            binder.Bind<StrengthLevelProgressCalculator>().ToValue(new StrengthLevelProgressCalculator(FieldPlayerModel));

            // The cards also show a dialog and render missing portraits.
            binder.Unbind<IUiMessageFactory>();
            binder.Bind<IUiMessageFactory>().ToValue(MessageFactory);
            binder.Unbind<SquadTextureRenderer>();
            binder.Bind<SquadTextureRenderer>().ToValue(SquadRenderer);
        }

        // Last, because the base call delivers the current summary at once and the cards made from
        // it need the bindings above.
        base.OnRegister();
    }

    public override void OnSeasonSummaryUpdated(SeasonSummaryVO? summary)
    {
        // A null summary leaves the list as it is, and one that is not the current instance is
        // ignored. An empty player list does pass, and makes the view show its notice.
        if (summary is not null && ReferenceEquals(summary, SeasonSummaryModel.Current))
        {
            view.Data = summary.playerSummaries;
        }
    }

    /// <summary>A player's progress within his current strength level, as the field player model reckons it.</summary>
    public class StrengthLevelProgressCalculator(IFieldPlayerModel fieldPlayerModel)
    {
        /// <summary>
        /// Both overloads forward to the model, so cards can ask for progress without being given
        /// the whole model.
        /// </summary>
        public float CalculateStrengthLevelProgress(double strengthProgress, float potential) =>
            fieldPlayerModel.CalculateStrengthLevelProgress(strengthProgress, potential);

        public float CalculateStrengthLevelProgress(FieldPlayerVO fieldPlayer) => fieldPlayerModel.CalculateStrengthLevelProgress(fieldPlayer);
    }
}
