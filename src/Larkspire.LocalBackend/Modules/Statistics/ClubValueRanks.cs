using System.Globalization;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Statistics;

/// <summary>
/// The realm's valued clubs counted by the hex digits of their value, so the clubs valued above one are counted by
/// reading one node per digit, however many clubs the realm holds. Every change of a stored value goes through
/// <see cref="Store"/>; one request's nodes are read once and written back by <see cref="Save"/>.
/// </summary>
public sealed class ClubValueRanks
{
    public const int Radix = 16;

    /// <summary>The nodes by realm, level and leading digits.</summary>
    public static readonly DocumentCollection<ClubValueNode> Nodes = new("clubValueNodes");

    private const int Levels = 16;
    private const int DigitBits = 4;

    private readonly StoreTransaction transaction;
    private readonly string realm;
    private readonly Dictionary<string, ClubValueNode> read = new(StringComparer.Ordinal);
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);

    private ClubValueRanks(StoreTransaction transaction, string realm)
    {
        this.transaction = transaction;
        this.realm = realm;
    }

    /// <summary>
    /// The realm's tree, locked until the transaction ends so two requests never count over each other; a realm
    /// valued before the tree existed has its stored values counted in once.
    /// </summary>
    public static ClubValueRanks Open(StoreTransaction transaction, string realm)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        transaction.LockAccount("clubValues:" + realm);
        var ranks = new ClubValueRanks(transaction, realm);
        var marker = ranks.Node(MarkerId(realm));
        if (!marker.IsBuilt)
        {
            foreach (var stored in transaction.FindBy(StatisticsModule.ClubValues, "realm", realm))
                ranks.Count(stored.Record.Value, 1);
            marker.IsBuilt = true;
            ranks.changed.Add(MarkerId(realm));
        }

        return ranks;
    }

    /// <summary>Stores the club's value, counting it in place of the value stored before.</summary>
    public void Store(string clubId, long value, long nowMs)
    {
        if (transaction.Get(StatisticsModule.ClubValues, clubId) is { } before)
        {
            if (before.RealmId == realm && before.Value == value)
                return;
            if (before.RealmId == realm)
            {
                Count(before.Value, -1);
            }
            else
            {
                // A club that moved realms leaves the count of the realm it was valued in.
                var left = Open(transaction, before.RealmId);
                left.Count(before.Value, -1);
                left.Save();
            }
        }

        transaction.Put(StatisticsModule.ClubValues, clubId, null, new ClubValueRecord { ClubId = clubId, RealmId = realm, Value = value, UpdatedMs = nowMs });
        Count(value, 1);
    }

    /// <summary>How many clubs of the realm are valued above the value.</summary>
    public long CountAbove(long value)
    {
        var key = Key(value);
        var above = 0L;
        for (var level = 0; level < Levels; level++)
        {
            var node = Node(NodeId(key, level));
            for (var digit = Digit(key, level) + 1; digit < Radix; digit++)
                above += node.Counts[digit];
        }

        return above;
    }

    public void Save()
    {
        foreach (var id in changed)
            transaction.Put(Nodes, id, null, read[id]);
        changed.Clear();
    }

    private void Count(long value, int change)
    {
        var key = Key(value);
        for (var level = 0; level < Levels; level++)
        {
            var id = NodeId(key, level);
            Node(id).Counts[Digit(key, level)] += change;
            changed.Add(id);
        }
    }

    private ClubValueNode Node(string id)
    {
        if (!read.TryGetValue(id, out var node))
        {
            node = transaction.Get(Nodes, id) ?? new ClubValueNode();
            read[id] = node;
        }

        return node;
    }

    // Values below 0 count as 0, so the order of the keys is the order of the values.
    private static ulong Key(long value) => (ulong)Math.Max(0, value);

    private static int Digit(ulong key, int level) => (int)((key >> ((Levels - 1 - level) * DigitBits)) & (Radix - 1));

    private string NodeId(ulong key, int level)
    {
        var prefix = level == 0 ? 0 : key >> ((Levels - level) * DigitBits);
        return string.Create(CultureInfo.InvariantCulture, $"{realm}:{level}:{prefix:x}");
    }

    private static string MarkerId(string realm) => realm + ":built";
}
