using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>The localised text of a key the letter commands show, the key itself while the table lacks it.</summary>
public static class LetterTexts
{
    public static string Text(string key) => Localization.Get(key, true) ?? key;
}
