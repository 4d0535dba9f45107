using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>
/// A player's event begins: the text is the event's own. Here "fieldplayer" is the full name and "fp_lastName" the
/// short details, the other way round from the other letters, as the event texts are written.
/// </summary>
public class FieldPlayerEventInitRenderer : PlaceholderLetterRenderer
{
    public override string Key(LetterVO letter) =>
        LetterValues.BODY_PREFIX + StringUtil.CamelCaseToUnderScore(LetterValues.Text(letter, "eventType") ?? string.Empty);

    public override Dictionary<string, string> Placeholders(LetterVO letter)
    {
        var player = LetterUtil.GetEntityByType<FieldPlayerVO>(letter, EntityType.FieldPlayer);
        return new Dictionary<string, string>
        {
            ["fieldplayer"] = player is null ? string.Empty : player.firstName + " " + player.lastName,
            ["fp_lastName"] = player is null ? string.Empty : FieldPlayerUtil.GetShortPlayerDetails(player),
            ["my_managername"] = LetterUtil.GetEntityByType<PlayerVO>(letter, EntityType.Player)?.displayName ?? string.Empty,
        };
    }
}
