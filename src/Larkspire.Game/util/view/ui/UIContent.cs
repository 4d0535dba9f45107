using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view.ui;

/// <summary>Marks an object of a screen as its content; it does nothing itself.</summary>
public class UIContent : Behaviour
{
}
