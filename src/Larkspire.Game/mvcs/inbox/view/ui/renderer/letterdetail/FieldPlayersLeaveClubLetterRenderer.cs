/*
 * Supplies the text key and placeholders for a letter listing departing players, with the names
 * joined by FieldPlayerNames.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The players who will leave the club, one a line.</summary>
public class FieldPlayersLeaveClubLetterRenderer : PlaceholderLetterRenderer
{
    public const string LEAVING_KEY = "leavingFieldPlayers";

    public override string Key(LetterVO letter) => LetterValues.BodyKey(letter.letterType);

    public override Dictionary<string, string> Placeholders(LetterVO letter) => new()
    {
        ["my_managername"] = LetterValues.ManagerName(letter),
        ["my_clubname"] = LetterValues.MyClubName(letter),
        ["fieldplayer_names"] = ConcatFieldPlayerNames(letter),
    };

    /// <summary>
    /// Reads the names from the letter's key-value pairs, not its entities; a missing list gives an
    /// empty string, and each name ends with a line break.
    /// </summary>
    public string ConcatFieldPlayerNames(LetterVO letter) => FieldPlayerNames.Lines(letter, LEAVING_KEY);
}
