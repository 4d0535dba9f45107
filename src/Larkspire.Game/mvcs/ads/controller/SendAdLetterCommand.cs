using com.quorvane.larkspire.mvcs.ads.util;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.ads.controller;

/// <summary>
/// A day before adverts start for an account, asks the backend for the letter that offers the shop's advert
/// removal, unless the inbox holds one already. A refused letter stops the login.
/// </summary>
public class SendAdLetterCommand : LoginStepCommand
{
    public const string ERROR_MESSAGE = "Cannot send ads info letter ";

    [Inject]
    public IInboxService inboxService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public ILetterModel letterModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        var configuration = configurationModel.GameConfiguration;
        if (configuration is null
            || !AdsUtil.IsAdToShow(playerModel.MyPlayer, configuration, configuration.daysWithoutAdsForNPUs - 1)
            || LetterUtil.HasAdsLetter(letterModel.inbox))
        {
            return;
        }

        Retain();
        inboxService.SendShopToRemoveAdLetter(Release, errors =>
        {
            GameLog.Error(ErrorHandler.GetErrorString(errors, ERROR_MESSAGE));
            Fail();
        });
    }
}
