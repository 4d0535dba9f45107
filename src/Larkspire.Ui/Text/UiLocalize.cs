using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Shows the localised text of <see cref="Key"/> on the label of its object: at start, on every later
/// enable and on "OnLocalize". Subclasses replace <see cref="Localize"/> to localise their own way.
/// </summary>
public class UiLocalize : Behaviour, IUiLocalizeHandler
{
    private bool started;

    [field: Authored]
    public string Key { get; set; } = string.Empty;

    /// <summary>Sets the label's text.</summary>
    public string Value
    {
        set
        {
            if (GetComponent<UiLabel>() is { } label)
            {
                label.Text = value;
            }
        }
    }

    public void OnLocalize() => Localize();

    public virtual void Localize()
    {
        if (Key.Length > 0)
        {
            Value = UiLocalization.Get(Key);
        }
    }

    protected override void OnEnable()
    {
        if (started)
        {
            Localize();
        }
    }

    protected override void Start()
    {
        started = true;
        Localize();
    }
}
