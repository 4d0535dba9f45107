/*
 * Checks how UIHomeNotificationList picks, places and polls its tiles in a headless engine. A test
 * adds tiles with Add, calls Start to attach the list component and run the first frame, then
 * changes answers and steps the engine. Tiles count how often they are asked, and a spy below each
 * tile counts layouts, so the tests can tell polling from laying out.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.home.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.homeNotifications;

public sealed class UIHomeNotificationListTests : IDisposable
{
    /// <summary>
    /// A field initializer, so the engine exists before the constructor creates the first scene
    /// object.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly SceneObject list;
    private readonly List<Tile> tiles = [];

    public UIHomeNotificationListTests()
    {
        list = new SceneObject("List");
        // Kept inactive so that the tiles are in place before the list wakes up in Start.
        list.SetActive(false);
        list.AddComponent<UiColorRect>().SetDimensions(400, 1000);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AListWithoutTilesDoesNothing()
    {
        Start();
        engine.Step();
        Assert.True(list.ActiveSelf);
    }

    [Fact]
    public void FiveAvailableShowTheFirstFourAndTheFifthTakesTheGapInTheSameFrame()
    {
        Add(5, true, height: 100);
        Start();

        // Five tiles would need 5 × 100 + 4 × 10 = 540 of the 1000 units, so the fifth is hidden
        // by a limit of four, not for lack of room.
        Assert.Equal([true, true, true, true, false], Shown());
        Assert.Equal([0, -110, -220, -330], Tops(4));

        tiles[1].Available = false;
        // One step has to hide the second tile, move the third from -220 to -110 and bring in the
        // fifth at -330.
        engine.Step();

        Assert.Equal([true, false, true, true, true], Shown());
        Assert.Equal(-110, Top(tiles[2]));
        Assert.Equal(-330, Top(tiles[4]));
    }

    [Fact]
    public void TilesTakeTheListsWidthAndKeepTheHeightMeasuredBeforeTheFirstFrame()
    {
        Add(2, true, height: 100);
        Start();
        // Spoils the size after the list has measured it; switching the tile off and on then
        // forces new layouts. The width returns to the list's 400 and the height to 100, so the
        // next tile starts at -110 and not at -310.
        tiles[0].SceneObject.GetComponent<UiWidget>()!.SetDimensions(50, 300);
        tiles[0].Available = false;
        engine.Step();
        tiles[0].Available = true;
        engine.Step();

        var first = tiles[0].SceneObject.GetComponent<UiWidget>()!;
        Assert.Equal(400, first.Width);
        Assert.Equal(100, first.Height);
        Assert.Equal(-110, Top(tiles[1]));
    }

    [Fact]
    public void HiddenTilesAreStillAskedEveryFrameAndAChangeUndoneBeforeThePollLaysNothingOut()
    {
        Add(1, true, height: 80);
        Add(3, false, height: 80);
        Start();
        // ToArray freezes the counts. A lazy query would read the current values at the assertion
        // and compare them with themselves.
        var asked = tiles.Select(tile => tile.Asked).ToArray();
        var before = tiles.Select(tile => tile.Layouts).ToArray();

        tiles[2].Available = true;
        tiles[2].Available = false;
        tiles[1].Available = true;
        tiles[1].Available = false;
        engine.Step();
        engine.Step();

        // Two frames add two asks per tile, hidden ones included. The changes were undone before
        // the first of them, so the list saw no difference and the layout counts stay put.
        Assert.Equal(asked.Select(count => count + 2), tiles.Select(tile => tile.Asked));
        Assert.Equal(before, tiles.Select(tile => tile.Layouts));
        Assert.Equal([true, false, false, false], Shown());
    }

    [Fact]
    public void TwoChangesInOneFrameLayOutOnce()
    {
        Add(1, true, height: 80);
        Add(3, false, height: 80);
        Start();
        var before = tiles[0].Layouts;

        tiles[1].Available = true;
        tiles[3].Available = true;
        engine.Step();

        Assert.Equal(before + 1, tiles[0].Layouts);
        Assert.Equal([true, true, false, true], Shown());
        // A hidden tile takes no space: tile 1 sits at -(80 + 10) = -90 and tile 3 follows at
        // -180.
        Assert.Equal(-180, Top(tiles[3]));
    }

    [Fact]
    public void TilesInactiveAtCreationAreNotPartOfTheList()
    {
        Add(2, true, height: 100);
        // Must happen before Start, when the list collects its tiles. The tile is then never
        // asked, and the second one takes the top position.
        tiles[0].SceneObject.SetActive(false);
        Start();
        tiles[0].Available = false;
        engine.Step();

        Assert.Equal(0, tiles[0].Asked);
        Assert.Equal(0, Top(tiles[1]));
    }

    /// <summary>
    /// Call this before Start. The tiles begin 200 wide, so taking on the list's width of 400 is a
    /// visible change.
    /// </summary>
    private void Add(int count, bool available, int height)
    {
        for (var i = 0; i < count; i++)
        {
            var tile = new SceneObject($"Tile{tiles.Count}");
            tile.Transform.SetParent(list.Transform, false);
            tile.AddComponent<UiColorRect>().SetDimensions(200, height);
            var behaviour = tile.AddComponent<Tile>();
            behaviour.Available = available;
            tiles.Add(behaviour);
            var spy = new SceneObject("Spy");
            spy.Transform.SetParent(tile.Transform, false);
            var rect = spy.AddComponent<LayoutSpy>();
            rect.AnchorUpdate = UiAnchorUpdate.OnStart;
            // The spy is anchored to its tile, so placing the tile's children calls ApplySides,
            // which adds one to that tile's Layouts.
            rect.SetAnchor(tile.Transform, 0, 0, 0, 0);
            rect.Applied = () => behaviour.Layouts++;
        }
    }

    /// <summary>
    /// Adds the list component only now, activates the list and runs one frame, so the first layout
    /// is done when this returns.
    /// </summary>
    private void Start()
    {
        list.AddComponent<UIHomeNotificationList>();
        list.SetActive(true);
        engine.Step();
    }

    private bool[] Shown() => [.. tiles.Select(tile => tile.SceneObject.ActiveSelf)];

    /// <summary>
    /// Limited to the leading tiles, so that a hidden tile's position is not compared.
    /// </summary>
    private int[] Tops(int count) => [.. tiles.Take(count).Select(Top)];

    // The top edge relative to the list's top edge.
    private static int Top(Tile tile) => (int)MathF.Round(tile.SceneObject.GetComponent<UiWidget>()!.CurrentSides().Top - 500);

    /// <summary>Counts each re-anchoring of its tile's children, so each layout that shows the tile.</summary>
    private sealed class LayoutSpy : UiRect
    {
        public Action? Applied { get; set; }

        public override float Alpha { get; set; } = 1f;

        public override System.Numerics.Vector3[] LocalCorners => new System.Numerics.Vector3[4];

        public override UiSides CurrentSides() => new(0, 0, 0, 0);

        /// <summary>
        /// The sides are ignored; only the fact that they were applied matters.
        /// </summary>
        protected override void ApplySides(UiSides sides) => Applied?.Invoke();
    }

    /// <summary>A tile whose answer the test sets; counts the asks.</summary>
    private sealed class Tile : Behaviour, IStackableActionView
    {
        /// <summary>
        /// Read by Available without counting, while IsAvailable counts, so the test's own access
        /// does not change Asked.
        /// </summary>
        private bool available;

        public int Asked { get; private set; }

        public int Layouts { get; set; }

        public bool Available
        {
            get => available;
            set => available = value;
        }

        public bool IsAvailable
        {
            get
            {
                Asked++;
                return available;
            }
        }
    }
}
