/*
 * Turns a click on a club row into a request for that club's card. The club comes from the first
 * of the link's renderers that can give its data. A computer-run club ends in an error dialog and
 * the own club in nothing; another club is put into the content data and sent with
 * showSquadSignal.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubBusinessCard.view;

/// <summary>Opens the card of the club shown on the row; computer-run clubs have none, the own club needs none.</summary>
public class ClubBusinessCardLinkMediator : MenuLinkMediator
{
    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public ShowSquadByClubSignal showSquadSignal { get; set; } = null!;

    public ClubVO? _targetClub { get; private set; }

    public override void OnSwitchMenu(ContentChangeData contentData)
    {
        if (view is not Behaviour link || FirstClub(link) is not { } club)
        {
            return;
        }

        // Set ahead of the checks: a computer-run club clears it again, the own club leaves it
        // set, and a row without a club keeps the earlier value.
        _targetClub = club;
        if (club.isNpc)
        {
            MessageFactory.ShowDefaultErrorMessage(
                Localization.Format("dialog_body_npc_squad_error_template", club.name),
                Localization.Get("dialog_headline_npc_squad_error"),
                null,
                false);
            _targetClub = null;
            return;
        }

        // The id must be known, as two clubs without one would otherwise count as the same.
        if (ClubModel.MyClub is { } mine && mine.id is not null && mine.id == club.id)
        {
            return;
        }

        contentData.contextData = club;
        showSquadSignal.Dispatch(club, contentData);
    }

    private static ClubVO? FirstClub(Behaviour link)
    {
        foreach (var renderer in link.GetComponentsInChildren<IRenderer<ClubVO?>>())
        {
            try
            {
                // A null club also ends the search; only the exception moves on to the next
                // renderer.
                return renderer.Data;
            }
            catch (NotImplementedException)
            {
                // A display-only renderer keeps no club to give back; the next one may.
            }
        }

        return null;
    }
}
