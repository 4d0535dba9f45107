namespace Larkspire.Desktop.Scenes;

/// <summary>An item of the list demo: a numbered player with a club and a rating.</summary>
public sealed class ListDemoRow(int number, string name, string club, int rating)
{
    public static readonly IComparer<ListDemoRow> ByNumber = Comparer<ListDemoRow>.Create((a, b) => a.Number.CompareTo(b.Number));
    public static readonly IComparer<ListDemoRow> ByName = Comparer<ListDemoRow>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name));
    public static readonly IComparer<ListDemoRow> ByRating = Comparer<ListDemoRow>.Create((a, b) => a.Rating.CompareTo(b.Rating));

    private static readonly string[] FirstNames = ["Ada", "Bram", "Cato", "Dario", "Emil", "Femi", "Gus", "Hugo", "Ivo", "Jonas", "Kai", "Leon"];
    private static readonly string[] LastNames = ["Abbot", "Brandt", "Costa", "Dunn", "Eklund", "Faro", "Grady", "Holm", "Ilves", "Janssen", "Kovac"];
    private static readonly string[] Clubs = ["Harbour Rovers", "Millbrook", "North Vale", "Redcliff", "Saltmarsh", "Westgate"];

    public int Number { get; } = number;

    public string Name { get; } = name;

    public string Club { get; } = club;

    public int Rating { get; } = rating;

    /// <summary>The same rows on every run: names, clubs and ratings follow from the number alone.</summary>
    public static List<ListDemoRow> Make(int count) => Enumerable.Range(1, count)
        .Select(n => new ListDemoRow(n, FirstNames[n * 7 % FirstNames.Length] + " " + LastNames[n * 5 % LastNames.Length], Clubs[n * 5 % Clubs.Length], 40 + n * 37 % 60))
        .ToList();
}
