/*
 * Subscribes to both signals on registration and fills the tile once from the model; from then on
 * each signal replaces view.Data as a whole, until removal detaches the same two handlers.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Feeds the youth academy tile all young players, again when its page is centred, and each list that arrives.</summary>
public class YouthAcademyPreviewMediator : Mediator
{
    [Inject]
    public YouthAcademyPreviewView view { get; set; } = null!;

    [Inject]
    public IModel<YouthPlayerVO> youthPlayerModel { get; set; } = null!;

    [Inject]
    public YouthPlayersUpdatedSignal youthPlayersUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        youthPlayersUpdatedSignal.AddListener(OnYouthPlayersUpdated);
        view.requireDataSignal.AddListener(OnRequireData);
        // Neither signal has to fire for the tile to get its first players, so the model is read
        // here at once.
        view.Data = youthPlayerModel.GetAll();
    }

    public override void OnRemove()
    {
        youthPlayersUpdatedSignal.RemoveListener(OnYouthPlayersUpdated);
        view.requireDataSignal.RemoveListener(OnRequireData);
        base.OnRemove();
    }

    /// <summary>
    /// Passes on the list the signal carries, without asking the model as OnRequireData does.
    /// </summary>
    private void OnYouthPlayersUpdated(List<YouthPlayerVO> players) => view.Data = players;

    private void OnRequireData() => view.Data = youthPlayerModel.GetAll();
}
