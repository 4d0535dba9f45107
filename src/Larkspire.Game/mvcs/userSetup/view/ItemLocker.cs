using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.userSetup.view;

/// <summary>Marks a choice that only players holding <see cref="requiredItem"/> (an item id) may see.</summary>
public class ItemLocker : Behaviour
{
    public string requiredItem = "";
}
