/*
 * Gives each test a known text table and a clean game clock, so dialog headlines can be compared
 * with fixed words. The test framework builds a new instance per test, so the constructor and
 * Dispose enclose every test, and both reset the static state.
 */
using System.Text;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.backend;

[CollectionDefinition(nameof(DialogTextsFixture), DisableParallelization = true)]
public class DialogTextsCollection;

/// <summary>
/// A known English table of the dialog texts and an unsynchronised game clock. Both are process-wide, so
/// tests that use them run alone.
/// </summary>
public abstract class DialogTextsFixture : IDisposable
{
    private const string Table = """
        KEY,English
        dialog_headline_error,Error
        dialog_headline_info,Information
        dialog_body_session_expired,Your session has expired.
        dialog_headline_session_expired,Session expired
        dialog_message_request_timeout_info,The server did not answer.
        dialog_message_request_timeout_retry,The server did not answer. Try again?
        dialog_header_request_timeout,No answer
        network_connection_loss_error_message,No connection to the server.
        network_connection_loss_error_message_header,Connection lost

        """;

    protected DialogTextsFixture()
    {
        Reset();
        // The literal takes the line endings of its source file, so they are brought to a single
        // newline before parsing.
        Localization.LoadCSV(Encoding.UTF8.GetBytes(Table.Replace("\r\n", "\n")), false);
        Localization.language = "English";
    }

    /// <summary>
    /// An override must call this, or its texts and clock leak into the next test.
    /// </summary>
    public virtual void Dispose() => Reset();

    private static void Reset()
    {
        Localization.ResetForTests();
        GameTimer.ResetForTests();
    }
}
