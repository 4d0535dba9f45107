/*
 * Shows one training as a card with a headline and effect previews. The training comes through
 * Data, while the player and balancing come through receiver components whose callbacks are set in
 * OnCreate. Each of these inputs ends in UpdateEffects, which draws only once both training and
 * player are known, so they may arrive in any order.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;

/// <summary>One training card: its headline and, once the slot has a player, the preview of each effect.</summary>
public class TrainingRenderer : Behaviour, IRenderer<TrainingVO?>, IInjectableListElement
{
    public const string HeadlineKeyPrefix = "headline_training_";

    public UITrainingEffects? trainingEffects;
    public UiLabel? headline;

    private TrainingVO? _data;
    private FieldPlayerVO? _fieldPlayer;

    [Inject]
    public Func<FieldPlayerVO, TrainingVO, float>? GetTrainingProgress { get; set; }

    public TrainingVO? Data
    {
        get => _data;
        set
        {
            // Compares by reference, so assigning the same training object again does not redraw
            // the card, even if its contents have changed.
            if (ReferenceEquals(value, _data))
            {
                return;
            }

            _data = value;
            Render();
        }
    }

    /// <summary>The upper-case headline of a training, as cards and the running instance show it.</summary>
    public static string Headline(TrainingVO? training)
    {
        var key = HeadlineKeyPrefix + StringUtil.CamelCaseToUnderScore(training?.name ?? string.Empty);
        return (Localization.Get(key) ?? key).ToUpper(CultureInfo.CurrentCulture);
    }

    public void SetFieldPlayer(FieldPlayerVO? player)
    {
        _fieldPlayer = player;
        UpdateEffects();
    }

    /// <summary>
    /// The balancing is not kept; its arrival only makes the progress be calculated again.
    /// </summary>
    public void SetBalancing(FieldPlayerBalancingVO? balancing) => UpdateEffects();

    protected override void OnCreate()
    {
        base.OnCreate();
        GetComponent<FieldPlayerReciever>()?.SetCallback(SetFieldPlayer);
        GetComponent<BalancingReciever>()?.SetCallback(SetBalancing);
    }

    private void Render()
    {
        if (headline != null)
        {
            headline.Text = Headline(_data);
        }

        UpdateEffects();
    }

    private void UpdateEffects()
    {
        if (_data == null || _fieldPlayer == null || trainingEffects == null)
        {
            return;
        }

        // Without an injected function the progress is 0, which ShowTrainingPreview raises to its
        // minimum of 0.02.
        var modifier = GetTrainingProgress?.Invoke(_fieldPlayer, _data) ?? 0f;
        trainingEffects.ShowTrainingPreview(modifier, _data, _fieldPlayer);
    }
}
