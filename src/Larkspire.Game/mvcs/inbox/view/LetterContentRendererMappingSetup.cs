/*
 * Holds the list of body slots with their renderer objects, which TryGetValue searches by slot and
 * DeactivateAllRenderer walks to switch the objects off.
 */
using com.quorvane.larkspire.mvcs.inbox.util.enums;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>The detail template's body renderer object of each body slot.</summary>
public class LetterContentRendererMappingSetup : Behaviour
{
    public List<LetterContentRendererMapping> letterContentRendererMapping = [];

    /// <summary>The first entry of the slot, in list order.</summary>
    public bool TryGetValue(LetterContentRendererEnum key, out AbstractLetterDetailRenderer? value)
    {
        foreach (var entry in letterContentRendererMapping)
        {
            if (entry.letterContentRendererEnum == key)
            {
                // True only means the slot is listed: an entry without a renderer hands out null
                // here, so callers check the value as well.
                value = entry.letterContentRenderer;
                return true;
            }
        }

        value = null;
        return false;
    }

    public void DeactivateAllRenderer()
    {
        foreach (var entry in letterContentRendererMapping)
        {
            // Entries whose renderer is unset or gone are passed over, so a partly filled list
            // does not stop the loop.
            if (EngineObject.Exists(entry.letterContentRenderer))
            {
                entry.letterContentRenderer.SceneObject.SetActive(false);
            }
        }
    }
}
