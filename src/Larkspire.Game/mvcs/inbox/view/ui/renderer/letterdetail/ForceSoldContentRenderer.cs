/*
 * Supplies the text key and placeholders for a forced sale. Unlike the letters that carry a ready
 * list of names, this one gathers them from the letter's field player entities.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The players sold to cover a debt, by last name in capitals, and the budget that was missing.</summary>
public class ForceSoldContentRenderer : PlaceholderLetterRenderer
{
    public CurrencyFormatter cf = new();

    public override string Key(LetterVO letter) => LetterValues.BodyKey(letter.letterType);

    public override Dictionary<string, string> Placeholders(LetterVO letter)
    {
        var names = new List<string>();
        foreach (var entity in letter.entities?.Values ?? Enumerable.Empty<LetterEntityVO?>())
        {
            // Null entries are skipped here as well, because a null type differs from FieldPlayer.
            if (entity?.entityType != EntityType.FieldPlayer)
            {
                continue;
            }

            if (entity.entity is FieldPlayerVO player)
            {
                names.Add(player.lastName.ToUpper(CultureInfo.CurrentCulture));
            }
            else
            {
                // An entity typed as a field player but holding another record is logged and left
                // out, so the letter still shows the remaining names.
                GameLog.Warning($"A sold player of a forced sale letter is no field player record: {entity.entityId}");
            }
        }

        // Names are joined by commas on one line; with no sold player found the placeholder is an
        // empty string.
        return new Dictionary<string, string>
        {
            ["fieldplayer_names"] = string.Join(", ", names),
            ["missing_budget"] = cf.Format((long)LetterValues.Int(letter, "missingBudget")),
            ["my_managername"] = LetterValues.ManagerName(letter),
            ["my_clubname"] = LetterValues.MyClubName(letter),
        };
    }
}
