using System.Collections;
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The names a letter lists under one key, each on a line of its own; none when the key is absent.</summary>
public static class FieldPlayerNames
{
    public static string Lines(LetterVO letter, string key)
    {
        if (!letter.keyValuePairs.TryGetValue(key, out var value) || value is null)
        {
            return string.Empty;
        }

        var names = value is IEnumerable items and not string ? items.Cast<object?>() : [value];
        var text = new StringBuilder();
        foreach (var name in names)
        {
            text.Append(Convert.ToString(name, CultureInfo.InvariantCulture)).Append('\n');
        }

        return text.ToString();
    }
}
