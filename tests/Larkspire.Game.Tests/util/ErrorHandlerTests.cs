/*
 * Exercises the handling of server errors that arrive as a dictionary. A handler is built from the
 * dictionary, given actions by error code or by key and value, and then run by Handle. The code
 * action comes first, then matching pairs, then the unhandled action if nothing matched, then the
 * log line and finally the Always action. Most tests append to a calls list, so its content shows
 * both what ran and in which order. The last tests cover the static helpers that dispatch on one
 * key and build the log text.
 */
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;

namespace Larkspire.Game.Tests.util;

public class ErrorHandlerTests
{
    /// <summary>
    /// Entries are only added, so the dictionary enumerates them in the order given here, and the
    /// test on pair order depends on that. A repeated key would throw.
    /// </summary>
    private static Dictionary<string, object?> Errors(params (string Key, object? Value)[] entries) =>
        entries.ToDictionary(e => e.Key, e => e.Value);

    /// <summary>
    /// The code is a double here and an int in other tests, and both must match the enum value. A
    /// handled error is still logged, but as a warning.
    /// </summary>
    [Fact]
    public void ACodeActionHandlesTheErrorWithoutAnErrorLine()
    {
        using var log = new LogCapture();
        var calls = new List<string>();

        new ErrorHandler(Errors(("ErrorCode", 9001.0), ("message", "no money")), "Cannot buy")
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT1, () => calls.Add("code"))
            .OnUnhandledError(() => calls.Add("unhandled"))
            .Handle();

        Assert.Equal(["code"], calls);
        Assert.Empty(log.At(GameLogLevel.Error));
        Assert.Single(log.At(GameLogLevel.Warning));
    }

    /// <summary>
    /// Ignore registers no action, yet it counts as a match and keeps the unhandled action from
    /// running. Always still runs for an ignored error.
    /// </summary>
    [Fact]
    public void IgnoredCodesAndPairsCountAsHandled()
    {
        var calls = new List<string>();

        new ErrorHandler(Errors(("ErrorCode", 9001)), () => calls.Add("unhandled")).Ignore(ErrorCodes.INSUFFICIENT_CREDIT1).Handle();
        new ErrorHandler(Errors(("error", "timeout")), () => calls.Add("unhandled"))
            .Ignore("error", "timeout")
            .Always(() => calls.Add("always"))
            .Handle();

        Assert.Equal(["always"], calls);
    }

    [Fact]
    public void AnUnmatchedErrorRunsTheUnhandledActionThenLogsThenRunsAlways()
    {
        using var log = new LogCapture();
        var calls = new List<string>();
        // The actions record how many log lines exist when they run, which fixes the place of
        // logging between them: none before the unhandled action, one before Always.
        var handler = new ErrorHandler(Errors(("error", "boom")), "Cannot load inbox")
            .OnUnhandledError(() => calls.Add($"unhandled after {log.Messages.Count} lines"))
            .Always(() => calls.Add($"always after {log.Messages.Count} lines"));

        handler.Handle();

        Assert.Equal(["unhandled after 0 lines", "always after 1 lines"], calls);
        Assert.Equal($"Cannot load inbox{Environment.NewLine}error => boom", Assert.Single(log.At(GameLogLevel.Error)));
    }

    /// <summary>
    /// The pairs are registered as second, first, ErrorCode but run as first, ErrorCode, second,
    /// which is the order of the dictionary entries. A code action does not use up the entry: the
    /// pair on "ErrorCode" runs too.
    /// </summary>
    [Fact]
    public void CodeActionsRunBeforePairActionsAndEveryMatchingPairRuns()
    {
        var calls = new List<string>();

        new ErrorHandler(Errors(("first", 1.0), ("ErrorCode", 7001.0), ("second", "x")))
            .OnError("second", "x", () => calls.Add("second"))
            .OnError("first", 1.0, () => calls.Add("first"))
            .OnError(ErrorCodes.INVALID_LINEUP, () => calls.Add("code"))
            .OnError("ErrorCode", 7001.0, () => calls.Add("code entry"))
            .Handle();

        Assert.Equal(["code", "first", "code entry", "second"], calls);
    }

    /// <summary>
    /// The int 5 and the text "5" are not equal, so the pair does not match and the error counts as
    /// unhandled. Registrations must use the type the dictionary really holds.
    /// </summary>
    [Fact]
    public void PairsMatchByTheValuesOwnEquality()
    {
        var calls = new List<string>();

        new ErrorHandler(Errors(("count", 5)), () => calls.Add("unhandled"))
            .OnError("count", "5", () => calls.Add("text"))
            .Handle();

        Assert.Equal(["unhandled"], calls);
    }

    /// <summary>
    /// There is one action per code and one per pair of key and value, so registering again
    /// overwrites instead of adding.
    /// </summary>
    [Fact]
    public void LaterRegistrationsReplaceEarlierOnes()
    {
        var calls = new List<string>();

        new ErrorHandler(Errors(("ErrorCode", 3001), ("error", "x")))
            .OnError(ErrorCodes.VOUCHER_ALLREADY_USED, () => calls.Add("old code"))
            .OnError(ErrorCodes.VOUCHER_ALLREADY_USED, () => calls.Add("new code"))
            .OnError("error", "x", () => calls.Add("old pair"))
            .OnError("error", "x", () => calls.Add("new pair"))
            .Handle();

        Assert.Equal(["new code", "new pair"], calls);
    }

    /// <summary>
    /// Null takes its own route: the unhandled action is skipped although nothing handled the
    /// error, and the log gets a fixed text because there are no entries to list.
    /// </summary>
    [Fact]
    public void ANullDictionaryIsAnUnknownErrorAndOnlyTheAlwaysActionRuns()
    {
        using var log = new LogCapture();
        var calls = new List<string>();

        new ErrorHandler(null, () => calls.Add("unhandled")).Always(() => calls.Add("always")).Handle();

        Assert.Equal(["always"], calls);
        Assert.Equal("Unknown Error", Assert.Single(log.At(GameLogLevel.Error)));
    }

    /// <summary>
    /// The exception reaches the caller and Always is skipped, so Always must not be used for
    /// cleanup that has to happen even when an action throws.
    /// </summary>
    [Fact]
    public void AThrowingActionStopsTheHandling()
    {
        var calls = new List<string>();
        var handler = new ErrorHandler(Errors(("ErrorCode", 1101)))
            .OnError(ErrorCodes.TOO_MANY_INSTANCES, () => throw new InvalidOperationException("bad"))
            .Always(() => calls.Add("always"));

        Assert.Throws<InvalidOperationException>(() => handler.Handle());
        Assert.Empty(calls);
    }

    /// <summary>
    /// "abc" must not be turned into UNKNOWN, or the Ignore below would swallow the error and the
    /// unhandled action would not run.
    /// </summary>
    [Fact]
    public void AnErrorCodeThatIsNoNumberIsNoCode()
    {
        var calls = new List<string>();

        new ErrorHandler(Errors(("ErrorCode", "abc")), () => calls.Add("unhandled")).Ignore(ErrorCodes.UNKNOWN).Handle();

        Assert.Equal(["unhandled"], calls);
    }

    /// <summary>
    /// A handler built without a dictionary can be reused: its registrations survive a Handle call,
    /// and each call brings its own errors and, if wanted, its own prefix.
    /// </summary>
    [Fact]
    public void AKeptHandlerHandlesEachNewDictionaryWithItsRegistrations()
    {
        var calls = new List<string>();
        var handler = new ErrorHandler().OnError("error", "timeout", () => calls.Add("timeout"));

        handler.Handle(Errors(("error", "timeout")));
        handler.Handle(Errors(("error", "timeout")), "Retry");

        Assert.Equal(["timeout", "timeout"], calls);
    }

    /// <summary>
    /// The value stored under the given key selects the action, which receives both key and value.
    /// The second call holds the same value under another key, so nothing runs and the result is
    /// false.
    /// </summary>
    [Fact]
    public void TheKeyDispatchRunsEveryHandlerOfTheEntrysValue()
    {
        var calls = new List<string>();
        var handlers = new Dictionary<object, Action<string, object?>>
        {
            ["ACCOUNT_SWITCH"] = (key, value) => calls.Add($"{key}:{value}"),
            ["NOT_FOUND"] = (_, _) => calls.Add("not found"),
        };

        Assert.True(ErrorHandler.Handle(Errors(("errorOnSwitch", "ACCOUNT_SWITCH")), "errorOnSwitch", handlers));
        Assert.False(ErrorHandler.Handle(Errors(("error", "ACCOUNT_SWITCH")), "errorOnSwitch", handlers));
        Assert.Equal(["errorOnSwitch:ACCOUNT_SWITCH"], calls);
    }

    /// <summary>
    /// An empty or null prefix must not leave a blank first line. The rows write \n and the test
    /// swaps in the platform's line break.
    /// </summary>
    [Theory]
    [InlineData("Cannot load inbox", "Cannot load inbox\nerror => timeout")]
    [InlineData("", "error => timeout")]
    [InlineData(null, "error => timeout")]
    public void TheLogTextStartsWithThePrefixThenOneLinePerEntry(string? prefix, string expected)
    {
        Assert.Equal(expected.Replace("\n", Environment.NewLine), ErrorHandler.GetErrorString(Errors(("error", "timeout")), prefix));
    }

    [Fact]
    public void AnEmptyDictionaryWithoutPrefixHasAnEmptyLogTextAndNullValuesAreEmpty()
    {
        Assert.Equal(string.Empty, ErrorHandler.GetErrorString(Errors(), ""));
        // A null value keeps its line, with nothing after the arrow.
        Assert.Equal("message => ", ErrorHandler.GetErrorString(Errors(("message", null)), null));
    }

    /// <summary>
    /// Masking works in two ways. A telling key such as authToken, apiKey or password hides the
    /// whole value, while in other text only the mail address, the three-part bearer token or the
    /// 40-digit hex run is replaced. The last three rows guard against masking too much: a 24-digit
    /// hex id stays readable, and neither "authentication" nor "eventKey" counts as a secret key.
    /// </summary>
    [Theory]
    [InlineData("authToken", "abc", "[redacted]")]
    [InlineData("apiKey", "k-123", "[redacted]")]
    [InlineData("password", "hunter2", "[redacted]")]
    [InlineData("message", "mail max@example.org for help", "mail [redacted] for help")]
    [InlineData("message", "bearer eyJhbGciOiJIUzI1NiJ9.eyJzdWIiOiIxIn0.sig_x", "bearer [redacted]")]
    [InlineData("message", "token 8f2c0d9a7b6e5f4a3c2b1d0e9f8a7b6c5d4e3f2a", "token [redacted]")]
    [InlineData("currentUser", "6555c8c058484de3d82a879e", "6555c8c058484de3d82a879e")]
    [InlineData("authentication", "NOTAUTHORIZED", "NOTAUTHORIZED")]
    [InlineData("eventKey", "loadInbox", "loadInbox")]
    public void SecretsAreMaskedInTheLogText(string key, string value, string expected)
    {
        Assert.Equal($"{key} => {expected}", ErrorHandler.GetErrorString(Errors((key, value)), null));
    }
}
