/*
 * Answers questions about inbox letters, taking a missing list, letter or entity as nothing found
 * instead of failing. GetEntityByKey hands the name of its enum key to GetEntityByName, which
 * looks it up in the entities dictionary. GetEntityByType searches the dictionary's values
 * instead.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.util.letter;

/// <summary>Reads inbox letters: unread counts, the remove-adverts letter and the typed records a letter refers to.</summary>
public static class LetterUtil
{
    public static int GetUnreadCount(List<LetterVO>? letters) => letters?.Count(letter => !letter.read) ?? 0;

    public static bool HasAdsLetter(List<LetterVO>? letters) =>
        letters?.Any(letter => letter.letterType == LetterType.ShopToRemoveAds) ?? false;

    public static T? GetEntityByName<T>(LetterVO? letter, string key) where T : class
    {
        if (letter?.entities == null || !letter.entities.TryGetValue(key, out var entry) || entry?.entity == null)
        {
            return null;
        }
        if (entry.entity is T entity)
        {
            return entity;
        }
        // Only a type mismatch is logged; a missing entry returned null above without a log.
        GameLog.Error("Cannot convert entity " + entry.entity.GetType().Name + " to " + typeof(T).Name);
        return null;
    }

    public static T? GetEntityByKey<T>(LetterVO? letter, EntityKeys key) where T : class => GetEntityByName<T>(letter, key.ToString());

    public static T? GetEntityByType<T>(LetterVO? letter, EntityType type) where T : class
    {
        var entry = letter?.entities?.Values.FirstOrDefault(e => e != null && e.entityType == type);
        // The first entry of the type decides: if its entity is not a T, the result is null and
        // later entries are not tried.
        return entry?.entity as T;
    }
}
