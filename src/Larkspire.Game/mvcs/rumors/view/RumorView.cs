/*
 * Decides whether a rumour becomes a toast and builds its text. Setting Data runs Show at once,
 * which checks the spacing, then the account, then the text; a rumour that fails one of them is
 * gone. The player field must be set beforehand, as it is what the account is compared with.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.rumors.view;

/// <summary>
/// Shows a rumour about the manager as a toast, at most one every 30 seconds; a later one is dropped, not delayed.
/// </summary>
public class RumorView : View, IRenderer<RumorVO?>
{
    public const long MinToastSpacingMs = 30_000L;

    public UiMessageFactory? _messageFactory;
    public PlayerVO? player;
    public long lastRumorShownTimeStamp;

    public RumorVO? Data
    {
        get => throw new NotImplementedException();
        set => Show(value);
    }

    private UiMessageFactory? MessageFactory => Exists(_messageFactory) ? _messageFactory : _messageFactory = GetComponentInChildren<UiMessageFactory>(true);

    private void Show(RumorVO? rumor)
    {
        var now = GameTimer.Now;
        // The bound is inclusive: after a toast at 100,000 a rumour at 130,000 is still dropped,
        // and one at 130,001 may pass.
        if (rumor is null || lastRumorShownTimeStamp + MinToastSpacingMs >= now)
        {
            return;
        }

        if (rumor.playerId is null || rumor.playerId != player?.id || MessageFactory is not { } factory)
        {
            return;
        }

        var text = Text(rumor);
        if (text.Length == 0)
        {
            return;
        }

        factory.ShowInfoMessage(text, null, null);
        // Only a toast that was shown starts a new wait; dropped rumours do not prolong it.
        lastRumorShownTimeStamp = now;
    }

    private static string Text(RumorVO rumor)
    {
        var quote = RumorText.Quote;
        if (!string.IsNullOrEmpty(rumor.rumorType))
        {
            return quote + RumorText.Format(rumor.rumorType, RumorText.GetTranslatedLocaPlaceHolders(rumor)).ToUpper(CultureInfo.CurrentCulture) + quote;
        }

        // Without a type the first parameter is itself the text, neither translated nor put in
        // capitals; with no parameters the empty result makes Show stop.
        return rumor.parameters is [var first, ..] ? quote + first + quote : string.Empty;
    }
}
