namespace Larkspire.Game.Tests.util.view.ui.list;

/// <summary>A list item with a number and a name, sortable by either.</summary>
internal sealed class Item(int id, string name)
{
    public static readonly IComparer<Item> ById = Comparer<Item>.Create((a, b) => a.Id.CompareTo(b.Id));
    public static readonly IComparer<Item> ByName = Comparer<Item>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name));

    public int Id { get; } = id;

    public string Name { get; } = name;

    /// <summary>Items 0 to count − 1, named so that the name order differs from the number order.</summary>
    public static List<Item> Range(int count) =>
        Enumerable.Range(0, count).Select(i => new Item(i, ((char)('a' + (i * 7 % count))).ToString() + i)).ToList();

    public override string ToString() => Name;
}
