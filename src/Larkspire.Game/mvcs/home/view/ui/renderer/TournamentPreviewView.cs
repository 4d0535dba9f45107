using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>
/// The tournament tile: the cup's name and whether it is coming up, running or over, or that the club is in none.
/// A tap opens the tournament only while it runs; otherwise a dialog says why not.
/// </summary>
public class TournamentPreviewView : View, IUiClickHandler
{
    public const string NoTournamentHeadline = "headline_screen_tournament";
    public const string ComingUp = "tournament_is_coming_up";
    public const string Running = "tournament_is_running";
    public const string Over = "tournament_is_over";

    /// <summary>Without a tournament the tile says what a tap on it says, not that one is coming up.</summary>
    public const string NotQualified = "dialog_header_tournament_not_qualified";

    public UiLabel? headline;
    public UiLabel? status;
    public SceneObject? blocked;
    public bool running;

    private TournamentVO? _data;
    /// <summary>The tournament screen's link; the slot shares its children with the inbox counter's link.</summary>
    public MenuLinkView? menuLinkView;

    public TournamentVO? Data
    {
        get => _data;
        set => _data = value;
    }

    public void RenderTournamentPreview()
    {
        if (!EngineObject.Exists(this))
        {
            return;
        }

        string statusKey;
        if (_data is null)
        {
            running = false;
            SetHeadline(Localization.Format(NoTournamentHeadline, Array.Empty<object?>()));
            statusKey = NotQualified;
        }
        else
        {
            SetHeadline(Localization.Format("tournament_type_" + StringUtil.CamelCaseToUnderScore(_data.type.ToString()), Array.Empty<object?>()));
            if (_data.isStarted)
            {
                statusKey = _data.isFinished ? Over : Running;
                running = true;
            }
            else
            {
                statusKey = ComingUp;
                running = false;
            }
        }

        if (EngineObject.Exists(status))
        {
            status.Text = Localization.Get(statusKey, true) ?? string.Empty;
        }
    }

    public void Block(bool notRunning) => running = !notRunning;

    /// <summary>The message key of the dialog a tap shows instead of opening the tournament; none while it runs.</summary>
    public static string? RefusalMessage(TournamentVO? tournament, bool running) => tournament is null
        ? "dialog_message_tournament_not_qualified"
        : running ? null : "dialog_message_tournament_not_active";

    public void OnClick()
    {
        if (RefusalMessage(_data, running) is { } message)
        {
            var header = _data is null ? "dialog_header_tournament_not_qualified" : "dialog_header_tournament_not_active";
            UiMessageFactory.ShowDefaultErrorMessage(Localization.Get(message, true) ?? message, Localization.Get(header, true), null, false);
        }
        else if (menuLinkView is { } link)
        {
            link.ShowContent();
        }
    }

    private void SetHeadline(string text)
    {
        if (EngineObject.Exists(headline))
        {
            headline.Text = text;
        }
    }
}
