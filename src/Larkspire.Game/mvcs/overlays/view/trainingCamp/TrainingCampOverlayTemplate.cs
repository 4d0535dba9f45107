/*
 * Builds the object tree of the trainings camp overlay in code and registers the builder under the
 * overlay's prefab name. Build creates the root, the dimmed cover and the panel, then hangs the
 * cards and the close button on the view component, whose fields the mediator reads. The root
 * stays inactive until those fields are filled. Sizes and positions derive from the card
 * template's width and height, so a changed card size moves the layout with it.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.trainingsCamp.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlays.view.trainingCamp;

/// <summary>The trainings camp overlay at the reference layout: a headline over three camp cards side by side, and a close button.</summary>
public static class TrainingCampOverlayTemplate
{
    public const string HeadlineKey = "overlay_trainings_camp_headline";
    public const string CloseKey = "general_close";
    public const int OverlayDepth = 500;
    public const int Gap = 48;
    public const int CardDepth = 4;
    /// <summary>
    /// Three cards and four gaps: one gap at each outer edge and two between the cards.
    /// </summary>
    public const int PanelWidth = 3 * TrainingsCampCardTemplate.Width + 4 * Gap;
    public const int PanelHeight = TrainingsCampCardTemplate.Height + 300;

    public static void Register(UiAtlas atlas) => UiTemplates.Register(TrainingCampOverlayParameter.PrefabName, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var root = ScreenParts.OverlayRoot(UiTemplates.NameOf(TrainingCampOverlayParameter.PrefabName), OverlayDepth);
        root.SetActive(false);
        DialogParts.Cover(root, atlas).GetComponent<UiSprite>()!.Color = UiPalette.Dim;
        var panel = MoneyScreenParts.Panel(root, atlas, "Card", Vector3.Zero, PanelWidth, PanelHeight, 2);
        MoneyScreenParts.Caption(panel, "Headline", HeadlineKey, UiTypeScale.H2, new Vector3(0, PanelHeight / 2f - 70, 0), PanelWidth - 96);
        var view = root.AddComponent<TrainingCampOverlayView>();
        // Distance between card centres. The outer card ends at 1.5 widths + 48 from the middle
        // and the panel at 1.5 widths + 96, which leaves one gap of 48 at the edge.
        var step = TrainingsCampCardTemplate.Width + Gap;
        view.campRenderer0 = TrainingsCampCardTemplate.Build(panel, atlas, "Camp0", new Vector3(-step, 10, 0), CardDepth);
        view.campRenderer1 = TrainingsCampCardTemplate.Build(panel, atlas, "Camp1", new Vector3(0, 10, 0), CardDepth);
        view.campRenderer2 = TrainingsCampCardTemplate.Build(panel, atlas, "Camp2", new Vector3(step, 10, 0), CardDepth);
        view.closeButton = MoneyScreenParts.Button(panel, atlas, "Close", CloseKey, new Vector3(0, -PanelHeight / 2f + 70, 0), 360).AddComponent<UiButton>();
        root.SetActive(true);
        return root;
    }
}
