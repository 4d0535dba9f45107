namespace com.quorvane.larkspire.util;

/// <summary>The stored choice of language, under a preference key.</summary>
public interface ILanguagePreference
{
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);
}
