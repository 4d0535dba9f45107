/*
 * Builds the document of a system message from its kind and an id. The kind picks an English and
 * German body and headline, and also sets the two flags, so texts and flags agree. Nothing is
 * stored or sent here.
 */
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Developer;

/// <summary>The texts of the system messages the developer tools publish, in the client's document form.</summary>
public static class SystemMessages
{
    /// <summary>
    /// None and NonBlocking both reach the default arms and give the same welcome message with both
    /// flags false.
    /// </summary>
    public static RequestData Document(SystemMessageKind kind, string id)
    {
        var (english, german) = kind switch
        {
            SystemMessageKind.Blocking => ("The game is being serviced. Please come back later.", "Das Spiel wird gewartet. Bitte komm später wieder."),
            SystemMessageKind.Update => ("A new version of the game is ready.", "Eine neue Version des Spiels ist bereit."),
            _ => ("Welcome back, manager!", "Willkommen zurück, Manager!"),
        };
        // Has the same arms as the switch above; a new kind needs one in both, or it falls back to
        // the news text.
        var (englishHeadline, germanHeadline) = kind switch
        {
            SystemMessageKind.Blocking => ("Maintenance", "Wartung"),
            SystemMessageKind.Update => ("Update", "Aktualisierung"),
            _ => ("News", "Neuigkeiten"),
        };
        // At most one flag is true: Update gives isBlocking false and isUpdate true.
        return new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", id))
            .AddObject("header", new RequestData().AddString("English", englishHeadline).AddString("German", germanHeadline))
            .AddObject("body", new RequestData().AddString("English", english).AddString("German", german))
            .AddBoolean("isBlocking", kind == SystemMessageKind.Blocking)
            .AddBoolean("isUpdate", kind == SystemMessageKind.Update);
    }
}
