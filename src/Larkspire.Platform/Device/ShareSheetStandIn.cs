using Larkspire.Platform.Common;

namespace Larkspire.Platform.Device;

/// <summary>
/// The share sheet of the desktop: the text goes to the clipboard (the engine's own, an in-memory one when
/// headless) and a plain banner says so under the sheet's title. The switch "share fails" makes every share fail.
/// </summary>
public sealed class ShareSheetStandIn : IShareSheet
{
    public const string Name = "share";
    public const string FailSwitch = "share fails";
    public const string CopiedText = "Copied to the clipboard";

    private readonly StandInEnvironment environment;
    private readonly Func<string, bool> clipboard;

    public ShareSheetStandIn(StandInEnvironment environment, Func<string, bool>? clipboard = null)
    {
        ArgumentNullException.ThrowIfNull(environment);
        this.environment = environment;
        this.clipboard = clipboard ?? Larkspire.Engine.Application.SetClipboardText;
    }

    /// <summary>Raised with the title and the text of each banner the stand-in shows.</summary>
    public event Action<string, string>? BannerShown;

    /// <summary>The last banner shown, title and text; null before the first share.</summary>
    public (string Title, string Text)? LastBanner { get; private set; }

    public void Share(string text, bool showDialog, string title)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (environment.Switches.GetBool(FailSwitch))
        {
            environment.Journal.Record(Name, "failed", ("reason", "switch"));
            throw new ShareFailedException("Sharing is switched off.");
        }

        bool copied;
        try
        {
            copied = clipboard(text);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            environment.Journal.Record(Name, "failed", ("reason", e.Message));
            throw new ShareFailedException("The clipboard failed: " + e.Message);
        }

        if (!copied)
        {
            environment.Journal.Record(Name, "failed", ("reason", "clipboard"));
            throw new ShareFailedException("The clipboard took no text.");
        }

        environment.Journal.Record(Name, "share", ("text", text), ("dialog", showDialog), ("title", title));
        LastBanner = (title ?? "", CopiedText);
        BannerShown?.Invoke(title ?? "", CopiedText);
    }
}
