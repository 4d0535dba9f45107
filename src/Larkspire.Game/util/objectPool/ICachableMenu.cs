namespace com.quorvane.larkspire.util.objectPool;

/// <summary>Marks a screen template whose one instance the menu cache keeps between visits.</summary>
public interface ICachableMenu
{
}
