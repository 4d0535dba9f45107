/*
 * Supplies the text key and placeholder values for a budget warning letter. Both overrides test
 * for "estimationMin", so the range wording and the range values are chosen together.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The board's warning of a missing budget, with the expected range when the letter gives one.</summary>
public class BudgetWarningLetterRenderer : PlaceholderLetterRenderer
{
    public CurrencyFormatter cf = new();

    /// <summary>
    /// With "estimationMin" present the key ends in "_range"; without it the plain body key is
    /// used.
    /// </summary>
    public override string Key(LetterVO letter) =>
        LetterValues.BodyKey(letter.letterType) + (LetterValues.Text(letter, "estimationMin") is null ? string.Empty : "_range");

    public override Dictionary<string, string> Placeholders(LetterVO letter)
    {
        var map = new Dictionary<string, string>
        {
            ["missing_budget"] = cf.Format(LetterValues.Float(letter, "missingBudget")),
            ["my_managername"] = LetterValues.ManagerName(letter),
            ["my_clubname"] = LetterValues.MyClubName(letter),
        };
        // Must stay the same test as in Key, or the range text would be picked without its values.
        // The minimum alone decides; "estimationMax" is not checked.
        if (LetterValues.Text(letter, "estimationMin") is not null)
        {
            map["estimation_min"] = cf.Format(LetterValues.Float(letter, "estimationMin"));
            map["estimation_max"] = cf.Format(LetterValues.Float(letter, "estimationMax"));
        }

        return map;
    }
}
