namespace Larkspire.Ui;

/// <summary>The localisation hook: the game sets the provider; unset, a key shows as itself.</summary>
public static class UiLocalization
{
    public static Func<string, string>? Provider
    {
        get => UiSystem.Current.Localize;
        set => UiSystem.Current.Localize = value;
    }

    public static string Get(string key) => Provider is { } provider ? provider(key) : key;
}
