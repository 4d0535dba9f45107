/*
 * Writes a player's last name into a label whenever Data is set; a missing event, player or name
 * gives an empty text.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui.renderer;

/// <summary>The event's player by last name, upper-cased.</summary>
public class MatchEventFieldPlayerNameRenderer : LabelRenderer, IRenderer<MatchEventVO>
{
    public MatchEventVO Data
    {
        get => throw new NotImplementedException("A row renderer only writes its cell.");
        // Upper-casing comes before the escaping, so it cannot alter what the escaping adds.
        set => SetText(UiText.EscapeMarkup((value?.fieldPlayer?.lastName ?? string.Empty).ToUpper(CultureInfo.CurrentCulture)));
    }
}
