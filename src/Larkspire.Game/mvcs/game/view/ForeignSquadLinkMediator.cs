/*
 * Remembers the club last announced by ClubSetSignal and uses it when the link is followed.
 * OnSwitchMenu then does nothing, shows an error message or dispatches the squad signal, depending
 * on that club. It never calls the base OnSwitchMenu, so the menu change is left to whoever
 * handles showSquadSignal.
 */
using com.quorvane.larkspire.mvcs.club.config;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Opens the squad of the club last set on the card; a computer-run club has none to show.</summary>
public class ForeignSquadLinkMediator : MenuLinkMediator
{
    [Inject]
    public ShowSquadByClubSignal showSquadSignal { get; set; } = null!;

    [Inject]
    public ClubSetSignal ClubSetSignal { get; set; } = null!;

    public ClubVO? club { get; private set; }

    public override void OnRegister()
    {
        base.OnRegister();
        ClubSetSignal.AddListener(OnClubSet);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ClubSetSignal.RemoveListener(OnClubSet);
    }

    public override void OnSwitchMenu(ContentChangeData contentData)
    {
        // No club has been announced since registration, so the tap is dropped silently.
        if (club == null)
        {
            return;
        }

        if (club.isNpc)
        {
            UiMessageFactory.ShowDefaultErrorMessage(
                Localization.Format("dialog_body_npc_squad_error_template", club.name),
                Localization.Get("dialog_headline_npc_squad_error", true),
                null,
                false);
            return;
        }

        // The content data travels along unchanged, so the receiver knows which menu change was
        // asked for.
        showSquadSignal.Dispatch(club, contentData);
    }

    private void OnClubSet(ClubVO value) => club = value;
}
