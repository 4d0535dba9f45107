/*
 * Exchanges the perk set for a newly rolled one. Execute drops the held set and sends the request
 * with the shown price; OnRolled stores the new perks, moves the reload timer to them and
 * announces them. OnError offers the shop when a currency is missing and then fails the command,
 * without announcing a set.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>
/// Rolls a new perk set for the coins the screen shows. The model is emptied first and stays empty when the
/// backend refuses, so the next opening loads the set again; a new set arms the set's reload timer.
/// </summary>
public class RollPerksCommand : Command
{
    public const string RerollEvent = "academy:reroll";
    public const string RollPerksEvent = "academy.rollPerks";

    [Inject]
    public int useCoins { get; set; }

    [Inject]
    public IModel<AcademyPerkVO> perkModel { get; set; } = null!;

    [Inject]
    public IYouthAcademyService youthAcademyService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public PerksUpdatedSignal perksUpdatedSignal { get; set; } = null!;

    [Inject]
    public ReloadPerksSignal reloadPerksSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        // LoadPerksCommand asks the backend only when the model is empty or a perk has ended, so
        // emptying it here is what makes a later load fetch the set after a refusal.
        perkModel.RemoveAll();
        Retain();
        youthAcademyService.RollPerks(clubModel.MyClub, useCoins, OnRolled, OnError);
    }

    private void OnRolled(List<AcademyPerkVO> perks)
    {
        // Counts only rolls that cost coins; a roll with useCoins 0 is still reported by the data
        // event below.
        if (useCoins != 0)
        {
            analyticsService.SendDesignEvent(RerollEvent, 1);
        }

        analyticsService.SendDesignEvent(RollPerksEvent, new Dictionary<string, object> { ["coins"] = useCoins });
        perkModel.Add(perks);
        // Replaces the old set's timer with one at the end of the first perk: if perks[0] ends at
        // 500 and perks[1] at 800, the reload comes at 500. An empty set removes the old timer and
        // arms none.
        YouthAcademyTimers.ArmReload(perks, reloadPerksSignal);
        perksUpdatedSignal.Dispatch(perks);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot roll perks")
            .OnMissingCurrency(openShopSignal, messageFactory)
            .Always(Fail)
            .Handle();
}
