namespace Larkspire.Engine;

/// <summary>Marks the root of a UI tree: the <see cref="IUiDrawable"/> renderers below it are drawn by the toolkit, not by cameras.</summary>
public interface IUiDrawableHost
{
}
