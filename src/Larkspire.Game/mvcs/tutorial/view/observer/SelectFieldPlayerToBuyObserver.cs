using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when the manager closes the bubble with a player of another club selected; with none or one
/// of his own he is told why, and the step stays.
/// </summary>
public class SelectFieldPlayerToBuyObserver : SelectFieldPlayerObserver
{
    public const string NoPlayerBody = "dialog_message_no_player_selected";
    public const string NoPlayerHeadline = "dialog_headline_no_player_selected";
    public const string OwnPlayerBody = "dialog_message_you_cannot_buy_one_of_your_players";
    public const string OwnPlayerHeadline = "dialog_headline_you_cannot_buy_one_of_your_players";

    public TutorialStepReadSignal? readSignal;
    public IClubModel? clubModel;
    public FieldPlayerVO? fieldPlayer;

    /// <summary>When the own-player error was last shown for each player; kept for the step's showing, judged by nothing.</summary>
    public readonly Dictionary<FieldPlayerVO, long> errorMessagesSendFor = [];

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        hasFinishOption = true;
        base.Boot(view, step, tutorial, configuration);
        readSignal = injectionBinder.GetInstance<TutorialStepReadSignal>();
        readSignal.AddListener(OnTrigger);
        clubModel = injectionBinder.GetInstance<IClubModel>();
        buttonDisabler!.DisableAtEndOfFrame(untilShown: true);
    }

    public override void OnSelect(FieldPlayerVO player) => fieldPlayer = player;

    public virtual void OnTrigger(TutorialStepVO step)
    {
        if (fieldPlayer == null)
        {
            ShowError(Text(NoPlayerBody), NoPlayerHeadline);
            return;
        }

        if (!ReferenceEquals(fieldPlayer.club, clubModel?.MyClub))
        {
            FinishStep();
            return;
        }

        ShowError(Text(OwnPlayerBody), OwnPlayerHeadline);
        errorMessagesSendFor[fieldPlayer] = GameTimer.Now;
    }

    public override void ShutDown()
    {
        readSignal?.RemoveListener(OnTrigger);
        readSignal = null;
        base.ShutDown();
    }
}
