/*
 * Checks how a recycling list turns stacks of booster packs into row objects. The constructor
 * builds a clipped vertical scroll panel with a grid and the list under it, then runs one frame.
 * The test assigns Data twice with a frame after each assignment, because the rows are read only
 * once the list has had a frame to update. The first data leaves the second stack empty and the
 * second fills it, which covers hiding a row and showing it again.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inventory.view.packs;

/// <summary>The recycling list of pack stacks: its pack model rows, their pose and layer, and an emptied row shown again.</summary>
[Collection(RootRunCollection.Name)]
public sealed class BoosterPackStackListTests : IDisposable
{
    private const int ListLayer = 9;
    private readonly UiScene scene = new();
    private readonly UIBoosterPackList list;

    public BoosterPackStackListTests()
    {
        var panel = scene.Add<UiPanel>("Panel");
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, 400, 1800);
        panel.SceneObject.AddComponent<UiScrollView>().Movement = UiScrollMovement.Vertical;
        var template = BoosterPackModel.Build();
        var listObject = new SceneObject("Packs") { Layer = ListLayer };
        // Kept inactive until the cell sizes and the row factory are set, so that activation meets
        // a fully configured list.
        listObject.SetActive(false);
        listObject.Transform.SetParent(panel.Transform, false);
        var grid = listObject.AddComponent<UIListGrid>();
        grid.cellWidth = 400;
        grid.cellHeight = 600;
        list = listObject.AddComponent<UIBoosterPackList>();
        list.instantiateElementsViaCoroutine = false;
        list.createListElement = () => EngineObject.Instantiate(template);
        listObject.SetActive(true);
        scene.Frame();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void EachStackStandsUprightAtThePackSizeOnTheListsLayerAndAnEmptiedRowComesBackWithItsNextStack()
    {
        var gold = new BoosterPackVO { id = "default_gold", type = BoosterPackType.default_gold, active = true };
        var silver = new BoosterPackVO { id = "default_silver", type = BoosterPackType.default_silver, active = true };
        // The outer list has one entry per row and the inner one holds that row's packs: two gold
        // packs give the text "2", and the empty stack gives a hidden row.
        list.Data = [[Pack(gold), Pack(gold)], []];
        scene.Frame();

        // ToList takes a snapshot, so the checks after the second assignment read
        // list.ListElements again.
        var rows = list.ListElements.ToList();
        Assert.Equal(2, rows.Count);
        Assert.All(rows, row =>
        {
            Assert.Equal(Vector3.One * UIBoosterPackList.ElementScale, row.Transform.LocalScale);
            // The 3 is the number of decimals compared, which absorbs rounding in the conversion
            // to Euler angles.
            Assert.Equal(90f, row.Transform.LocalEulerAngles.X, 3);
            Assert.Equal(ListLayer, row.Layer);
        });
        Assert.Equal("2", Renderer(rows[0]).amount!.Text);
        // A pack model with no packs switches itself off.
        Assert.False(rows[1].ActiveSelf);

        list.Data = [[Pack(gold)], [Pack(silver)]];
        scene.Frame();

        Assert.True(list.ListElements[1].ActiveSelf);
        Assert.Equal("1", Renderer(list.ListElements[1]).amount!.Text);
        Assert.Same(silver, Renderer(list.ListElements[1]).Data![0].boosterPack);
    }

    private static BoosterPackInstanceVO Pack(BoosterPackVO pack) => new() { boosterPack = pack };

    private static BoosterPackListElementRenderer Renderer(SceneObject row) => row.GetComponent<BoosterPackListElementRenderer>()!;
}
