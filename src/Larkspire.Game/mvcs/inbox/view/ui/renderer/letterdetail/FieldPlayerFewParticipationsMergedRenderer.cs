/*
 * Supplies the text key and placeholders for a letter that lists several players, leaving the
 * joining of the names to FieldPlayerNames.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The players who want more playing time, one a line.</summary>
public class FieldPlayerFewParticipationsMergedRenderer : PlaceholderLetterRenderer
{
    public const string FIELD_PLAYER_NAMES_KEY = "fieldPlayerNames";

    public override string Key(LetterVO letter) => LetterValues.BodyKey(letter.letterType);

    public override Dictionary<string, string> Placeholders(LetterVO letter) => new()
    {
        ["my_managername"] = LetterValues.ManagerName(letter),
        ["my_clubname"] = LetterValues.MyClubName(letter),
        ["fieldplayer_names"] = ConcatFieldPlayerNames(letter),
    };

    /// <summary>
    /// Each name ends with a line break, the last one included. A missing or null entry gives an
    /// empty string, and a single string counts as one name.
    /// </summary>
    public string ConcatFieldPlayerNames(LetterVO letter) => FieldPlayerNames.Lines(letter, FIELD_PLAYER_NAMES_KEY);
}
