using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Writes its label's text out letter by letter while enabled. <see cref="Play"/> takes the label's current text and
/// starts from the first letter; when the last letter is out the full text stands, the typewriter disables itself
/// and runs <see cref="OnFinished"/>. Markup tags come out whole, so a half-written text never shows a broken tag.
/// </summary>
public class UiTypewriter : Behaviour
{
    private string fullText = string.Empty;
    private float written;
    private int shown;
    private bool running;

    public UiTypewriter()
    {
        OnFinished = new UiEventDelegateList(this);
    }

    [field: Authored]
    public float CharactersPerSecond { get; set; } = 40f;

    /// <summary>Runs when the last letter is written; handlers added with AddOnce run one time.</summary>
    public UiEventDelegateList OnFinished { get; }

    public bool IsPlaying => running && Enabled;

    /// <summary>The letters written so far.</summary>
    public int WrittenCount => shown;

    /// <summary>Stops and puts the label's full text back, without running the handlers.</summary>
    public void ResetToBeginning()
    {
        if (running && GetComponent<UiLabel>() is { } label)
        {
            label.Text = fullText;
        }

        running = false;
        written = 0f;
        shown = 0;
        Enabled = false;
    }

    /// <summary>Starts writing the label's current text from its first letter.</summary>
    public void Play()
    {
        if (GetComponent<UiLabel>() is not { } label)
        {
            return;
        }

        if (!running)
        {
            fullText = label.Text;
        }

        running = true;
        written = 0f;
        shown = 0;
        label.Text = string.Empty;
        Enabled = true;
        if (fullText.Length == 0)
        {
            Complete(label);
        }
    }

    /// <summary>Writes the rest at once and runs the handlers.</summary>
    public void Finish()
    {
        if (running && GetComponent<UiLabel>() is { } label)
        {
            Complete(label);
        }
    }

    protected override void Update()
    {
        if (!running || GetComponent<UiLabel>() is not { } label)
        {
            return;
        }

        written += MathF.Max(0f, CharactersPerSecond) * EngineTime.UnscaledDeltaTime;
        var target = CharactersPerSecond <= 0f ? fullText.Length : (int)written;
        while (shown < target && shown < fullText.Length)
        {
            shown = NextStop(fullText, shown, label.SupportMarkup);
        }

        if (shown >= fullText.Length)
        {
            Complete(label);
            return;
        }

        label.Text = fullText[..shown];
    }

    private void Complete(UiLabel label)
    {
        running = false;
        shown = fullText.Length;
        label.Text = fullText;
        Enabled = false;
        OnFinished.Execute();
    }

    // One letter further; a whole tag when the letter opens one.
    private static int NextStop(string text, int at, bool markup)
    {
        if (markup && text[at] == '[')
        {
            var close = text.IndexOf(']', at + 1);
            if (close > at)
            {
                return close + 1;
            }
        }

        return char.IsHighSurrogate(text[at]) && at + 1 < text.Length ? at + 2 : at + 1;
    }
}
