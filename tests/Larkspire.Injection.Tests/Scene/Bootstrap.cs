using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests.Scene;

/// <summary>A context view that creates a screen context from its script in its creation hook or at start.</summary>
public sealed class Bootstrap : ContextView
{
    public ContextScript Script { get; set; } = new();

    public bool CreatesAtStart { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!CreatesAtStart)
        {
            Context = new ScreenContext(this, Script);
        }
    }

    protected override void Start()
    {
        base.Start();
        if (CreatesAtStart)
        {
            Context = new ScreenContext(this, Script);
        }
    }
}
