/*
 * Picks the text key and fills the placeholders for tournament letters, which the base class can
 * then use. The key may gain a suffix for the prize money variant.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The club's cup run: out, through or winner, with the prize money for the first and the last.</summary>
public class TournamentLetterRenderer : PlaceholderLetterRenderer
{
    public override string Key(LetterVO letter) =>
        LetterValues.BodyKey(letter.letterType)
        + (LetterValues.Text(letter, "prizeMoney") is not null && letter.letterType is LetterType.TournamentClubEliminated or LetterType.TournamentWinner ? "_prize_money" : string.Empty);

    /// <summary>
    /// Values missing from the letter become empty strings, so each of these placeholders has an
    /// entry.
    /// </summary>
    public override Dictionary<string, string> Placeholders(LetterVO letter) => new()
    {
        ["my_managername"] = LetterValues.ManagerName(letter),
        ["my_clubname"] = LetterValues.MyClubName(letter),
        ["tournamentType"] = LetterValues.Text(letter, "tournamentType") is { } type
            ? Localization.Get("tournament_type_" + StringUtil.CamelCaseToUnderScore(type)) ?? string.Empty : string.Empty,
        ["prizeMoney"] = LetterValues.Long(letter, "prizeMoney") is { } prize ? CurrencyFormatter.FormatRounded(prize) : string.Empty,
    };
}
