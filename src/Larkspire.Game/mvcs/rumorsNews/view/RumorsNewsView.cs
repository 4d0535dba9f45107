using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.rumors.model.vo;

namespace com.quorvane.larkspire.mvcs.rumorsNews.view;

/// <summary>
/// The home tile of the realm's latest rumours, newest first; rows the realm cannot fill show the default rumours
/// first. Time stamps compare as 64-bit values, and rumours of one time stamp keep the store's order.
/// </summary>
public class RumorsNewsView : AbstractPreviewView<List<RumorVO>?>
{
    public const string DefaultTypePrefix = "roumor_default_";

    public List<RumorsNewsRenderer> rumorNewsRenderer = [];

    public List<RumorVO>? _data;

    public override List<RumorVO>? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null)
            {
                return;
            }

            var sorted = value.OrderByDescending(rumor => rumor.ts).ToList();
            value.Clear();
            value.AddRange(sorted);
            var shown = value;
            if (value.Count < rumorNewsRenderer.Count)
            {
                shown = Enumerable.Range(1, rumorNewsRenderer.Count - value.Count)
                    .Select(i => new RumorVO { rumorType = DefaultTypePrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture) })
                    .Concat(value)
                    .ToList();
                _data = shown;
            }

            for (var i = 0; i < Math.Min(shown.Count, rumorNewsRenderer.Count); i++)
            {
                rumorNewsRenderer[i].Data = shown[i];
            }
        }
    }
}
