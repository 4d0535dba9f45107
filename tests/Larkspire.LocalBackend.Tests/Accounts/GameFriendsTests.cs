/*
 * Checks how the friends list is worked out from the social token a player logged in with. Each
 * test gets its own backend, whose Signer issues tokens with an optional friends claim. An account
 * with no social link gets an empty list, while a connection with no session gets an error.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>Run on each store by <see cref="GameFriendsOnSqliteTests"/> and <see cref="GameFriendsOnPostgresTests"/>.</summary>
public abstract class GameFriendsTests(StoreKind kind) : IDisposable
{
    private const string ListFriends = "{\"requestType\":\"ListGameFriendsRequest\"}";

    private readonly AccountsBackend backend = new(storeConnection: PostgresServer.DatabaseFor(kind));
    /// <summary>
    /// Tokens carry their expiry in seconds, so the millisecond start is divided before an hour is
    /// added.
    /// </summary>
    private readonly long expires = TestBackend.StartMs / 1000 + 3600;

    public void Dispose() => backend.Dispose();

    [SkippableFact]
    public void AnAccountWithoutASocialLinkHasNoGameFriends()
    {
        var client = backend.Connect();
        client.Send("a", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));

        var reply = client.Send("b", ListFriends);

        Assert.Null(reply.ErrorsJson);
        Assert.Empty(reply.Data.GetDataList("friends")!);
    }

    [SkippableFact]
    public void TheFriendsAProfileSharedAreListedWhenTheyPlayTheGame()
    {
        var bert = backend.Connect();
        var bertId = bert.Send("a", AccountsBackend.SocialLogin(backend.Signer.Token("profile-b", expires), false, false, false)).Data.GetString("userId");
        bert.Send("b", "{\"requestType\":\"ChangeUserDetailsRequest\",\"displayName\":\"Bert\"}");
        var anna = backend.Connect();
        // Of the four claimed profiles one entry is left: the repeat of profile-b counts once,
        // profile-nobody has no account and profile-a is Anna herself.
        var annaId = anna.Send("c", AccountsBackend.SocialLogin(
            backend.Signer.Token("profile-a", expires, friends: ["profile-b", "profile-nobody", "profile-a", "profile-b"]), false, false, false)).Data.GetString("userId");

        var annasFriends = anna.Send("d", ListFriends).Data.GetDataList("friends")!;
        var bertsFriends = bert.Send("e", ListFriends).Data.GetDataList("friends")!;

        var friend = Assert.Single(annasFriends);
        Assert.Equal(bertId, friend.GetString("id"));
        Assert.Equal("Bert", friend.GetString("displayName"));
        Assert.NotEqual(bertId, annaId);
        // Bert's token named no friends, so Anna's claim does not list her for him.
        Assert.Empty(bertsFriends);
    }

    [SkippableFact]
    public void TheListIsOnlyForASignedInAccount()
    {
        var reply = backend.Connect().Send("a", ListFriends);

        Assert.NotNull(reply.ErrorsJson);
    }
}
