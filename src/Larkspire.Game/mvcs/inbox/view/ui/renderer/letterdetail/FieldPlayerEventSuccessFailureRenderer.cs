using System.Globalization;
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A player's event ends: the event's text with its outcome, and the morale and freshness it brought.</summary>
public class FieldPlayerEventSuccessFailureRenderer : FieldPlayerEventInitRenderer
{
    public override string Key(LetterVO letter) =>
        base.Key(letter) + (bool.TryParse(LetterValues.Text(letter, "requirementMet"), out var met) && met ? "_success" : "_failure");

    public override Dictionary<string, string> Placeholders(LetterVO letter)
    {
        var map = base.Placeholders(letter);
        map["morale"] = LetterValues.Int(letter, "morale").ToString(CultureInfo.CurrentCulture);
        map["freshness"] = LetterValues.Int(letter, "freshness").ToString(CultureInfo.CurrentCulture);
        return map;
    }
}
