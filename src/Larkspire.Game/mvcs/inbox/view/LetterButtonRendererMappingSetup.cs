using com.quorvane.larkspire.mvcs.inbox.util.enums;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>The detail template's button renderer object of each button slot.</summary>
public class LetterButtonRendererMappingSetup : Behaviour
{
    public List<LetterButtonRendererMapping> letterButtonRendererMapping = [];

    /// <summary>The first entry of the slot, in list order.</summary>
    public bool TryGetValue(LetterButtonRendererEnum key, out AbstractLetterDetailRenderer? value)
    {
        foreach (var entry in letterButtonRendererMapping)
        {
            if (entry.letterButtonRendererEnum == key)
            {
                value = entry.letterButtonRenderer;
                return true;
            }
        }

        value = null;
        return false;
    }
}
