/*
 * Opens the side list for a requested direction, after closing those of the other directions.
 * Templates and live lists are kept per direction, so a repeated request reuses the list while it
 * still exists.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>Makes the side list of a direction on its first request and keeps only one side list at a time.</summary>
public class InventoryLeftListFactoryView : View
{
    public const string TemplatePrefix = "Prefabs/ScreenTiles/InventoryList";

    public readonly Dictionary<SpawnDirection, SceneObject?> prefabMapping = [];
    public readonly Dictionary<SpawnDirection, InventoryLeftListView?> instanceMapping = [];

    public static string TemplatePath(SpawnDirection direction) => TemplatePrefix + direction;

    public void SpanInventory(InventoryMenuConfiguration configuration)
    {
        var direction = configuration.spawnDirection;
        // Works on a copy of the keys, as the loop writes to the dictionary.
        foreach (var other in instanceMapping.Keys.Where(key => key != direction).ToList())
        {
            if (instanceMapping[other] is { } list && Exists(list))
            {
                list.CloseAndDestroy();
            }

            // Cleared at once although the old list may still be fading out, so a new request for
            // that direction makes a fresh list.
            instanceMapping[other] = null;
        }

        // A list can destroy itself on closing while its entry stays here, hence the Exists check.
        if (instanceMapping.GetValueOrDefault(direction) is not { } view || !Exists(view))
        {
            if (prefabMapping.GetValueOrDefault(direction) is not { } template || !Exists(template))
            {
                template = UiTemplates.Load(TemplatePath(direction))
                    ?? throw new InvalidOperationException("No side list template at " + TemplatePath(direction));
                prefabMapping[direction] = template;
            }

            var made = Instantiate(template, Transform, false);
            made.SetActive(true);
            view = made.GetComponentInChildren<InventoryLeftListView>(true)
                ?? throw new InvalidOperationException("The side list template " + TemplatePath(direction) + " has no list view.");
            instanceMapping[direction] = view;
        }

        // A list that has not started yet holds the request until its Start.
        view.SetFiltersAndOpen(configuration);
    }
}
