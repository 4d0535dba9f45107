namespace Larkspire.LocalBackend.Hosting;

/// <summary>
/// Every open connection bound to each account. Several connections can hold one token (a handshake
/// restores it on each), so ending the session must reach all of them, not only the one pushes go to.
/// Used under the request pipeline's session gate only.
/// </summary>
internal sealed class SessionConnections
{
    private readonly Dictionary<string, HashSet<BackendConnection>> byAccount = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Accounts => byAccount.Keys.ToList();

    public void Bind(string account, BackendConnection connection)
    {
        if (!byAccount.TryGetValue(account, out var bound))
            byAccount[account] = bound = [];
        bound.Add(connection);
    }

    public void Unbind(string account, BackendConnection connection)
    {
        if (!byAccount.TryGetValue(account, out var bound))
            return;
        bound.Remove(connection);
        if (bound.Count == 0)
            byAccount.Remove(account);
    }

    /// <summary>Every connection of the account, unbound from it.</summary>
    public IReadOnlyList<BackendConnection> TakeAll(string account) =>
        byAccount.Remove(account, out var bound) ? [.. bound] : [];

    /// <summary>The account's connections other than <paramref name="keep"/>, unbound from it.</summary>
    public IReadOnlyList<BackendConnection> TakeOthers(string account, BackendConnection keep)
    {
        if (!byAccount.TryGetValue(account, out var bound))
            return [];
        var others = bound.Where(connection => !ReferenceEquals(connection, keep)).ToList();
        bound.RemoveWhere(connection => !ReferenceEquals(connection, keep));
        if (bound.Count == 0)
            byAccount.Remove(account);
        return others;
    }
}
