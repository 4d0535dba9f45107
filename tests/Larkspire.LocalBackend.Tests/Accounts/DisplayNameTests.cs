/*
 * Changes a player's display name over the client connection and checks which names the backend
 * takes. xUnit builds the class anew for each row, so the constructor gives each one its own
 * backend, a logged-in client and the starting name Alex. The Refused and Kept tables feed one
 * theory each. Both send the name through Change and read it back with a separate request in
 * ShownName, so they judge the kept name and not just the reply to the change.
 */
using System.Text.Json;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>Run on each store by <see cref="DisplayNameOnSqliteTests"/> and <see cref="DisplayNameOnPostgresTests"/>.</summary>
public abstract class DisplayNameTests : IDisposable
{
    private readonly AccountsBackend backend;
    private readonly TestClient client;

    protected DisplayNameTests(StoreKind kind)
    {
        backend = new AccountsBackend(storeConnection: PostgresServer.DatabaseFor(kind));
        client = backend.Connect();
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        client.Send("first", "{\"requestType\":\"ChangeUserDetailsRequest\",\"displayName\":\"Alex\"}");
    }

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// The first text of a row only labels a failure. The last row is one letter over the limit: 31
    /// letters with a mark each.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "right-to-left override", "\u202Eevil" },
        { "left-to-right isolate", "a\u2066b\u2069" },
        { "zero-width space", "a\u200Bb" },
        { "soft hyphen", "a\u00ADb" },
        { "byte order mark", "\uFEFFAlex" },
        { "a leading joiner", "\u200DAlex" },
        { "Hangul filler only", "\u3164\u3164" },
        { "braille blank only", "\u2800" },
        { "punctuation only", "!!! ..." },
        { "emoji only", "\U0001F600\U0001F600" },
        { "four marks on one letter", "Z\u0301\u0302\u0303\u0304" },
        { "a mark without a letter", "\u0301abc" },
        { "a line separator", "a\u2028b" },
        { "private use", "a\uE000" },
        { "31 accented letters", string.Concat(Enumerable.Repeat("e\u0301", 31)) },
    };

    /// <summary>
    /// The limit counts shown characters: 30 times e plus a mark is 60 chars and passes. The joiner
    /// refused at the start of a name is accepted between emoji.
    /// </summary>
    public static TheoryData<string, string> Kept => new()
    {
        { "composed accents", "Zoë Núñez" },
        { "decomposed accents", "Zoe\u0308" },
        { "three marks on one letter", "Z\u0301\u0302\u0303" },
        { "30 accented letters of 60 characters", string.Concat(Enumerable.Repeat("e\u0301", 30)) },
        { "an emoji family beside a word", "\U0001F468\u200D\U0001F469\u200D\U0001F467 Team" },
        { "Chinese", "李小龙" },
        { "Devanagari with a vowel sign", "किरण" },
        { "digits", "007" },
    };

    [SkippableTheory]
    [MemberData(nameof(Refused))]
    public void ANameThatHidesReordersOrShowsNoLetterIsRefusedAndKeepsTheOldOne(string situation, string name)
    {
        var reply = Change(name);

        Assert.True(reply.ErrorsJson == "{\"displayName\":\"INVALID\"}", $"{situation}: {reply.Text}");
        Assert.Equal("Alex", ShownName());
    }

    [SkippableTheory]
    [MemberData(nameof(Kept))]
    public void ANameOfVisibleTextUpToThirtyShownCharactersIsKept(string situation, string name)
    {
        // The added spaces must be gone afterwards, while decomposed accents must come back as
        // sent, not composed.
        var reply = Change("  " + name + " ");

        Assert.True(reply.ErrorsJson is null, $"{situation}: {reply.Text}");
        Assert.Equal(name, ShownName());
    }

    private Outbound Change(string name) =>
        client.Send("change", "{\"requestType\":\"ChangeUserDetailsRequest\",\"displayName\":" + JsonSerializer.Serialize(name) + "}");

    private string? ShownName() => client.Send("details", "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("displayName");
}
