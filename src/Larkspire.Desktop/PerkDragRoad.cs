using System.Numerics;
using com.quorvane.larkspire.mvcs.youthAcademy;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;
using Larkspire.Desktop.Scenes;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Once the youth academy shows its candidates and perk tiles: presses a free tile of a perk that always raises
/// something (a scout, or a talk), drags it with the pointer over the lists onto the slot of a candidate without a
/// perk, pictures the dragged copy just before letting go, and logs what the backend then applied (for screenshots
/// of a perk drag).
/// </summary>
internal sealed class PerkDragRoad
{
    public const string DraggedLog = "The perk's copy is dragged: ";
    public const string LandedLog = "The perk landed on the slot: ";
    private const int SettleFrames = 60;
    private const int DragFrames = 16;

    private readonly ScriptedUiInput pointer = new();
    private readonly string picture;
    private FrameCapture? capture;
    private int stage;
    private int seen;
    private Vector2 from;
    private Vector2 to;
    private Vector2 via;
    private AcademyPerkVO? perk;
    private YouthPlayerVO? candidate;
    private (int Level, long Stay) before;

    public PerkDragRoad(string picture) => this.picture = picture;

    public bool Done => stage > 4;

    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<YouthAcademyBootstrap>() is not { Context: not null } screen)
        {
            return;
        }

        switch (stage)
        {
            case 0:
                // Rows refill at any frame: the tile and the slot are looked up again on the frame the pointer starts.
                if (Tile(screen) is not { } tile || Slot(screen) is not { } slot || ++seen <= SettleFrames)
                {
                    return;
                }

                perk = tile.Data;
                candidate = slot.Data;
                before = (candidate!.scoutingLevel, candidate.expiteTimeStamp);
                from = LineupDemoScene.ScreenPoint(tile.SceneObject);
                to = LineupDemoScene.ScreenPoint(slot.GetComponentInChildren<UiDragDropContainer>()!.SceneObject);
                // Halfway across and below the tile (pointer heights count up from the bottom): under the rows of a
                // club with few candidates.
                via = new Vector2((from.X + to.X) / 2f, from.Y - Screen.Height * 0.15f);
                UiSystem.Current.Input = pointer;
                pointer.MoveTo(from.X, from.Y);
                Next();
                break;
            case 1:
                // Pressed on the tile, the pointer moves over the empty part of the candidate list, holds there for the
                // picture, then goes on to the slot and lets go.
                seen++;
                if (seen == 2)
                {
                    pointer.Press();
                }
                else if (seen > 2 && seen <= 2 + DragFrames)
                {
                    var point = Vector2.Lerp(from, via, (seen - 2) / (float)DragFrames);
                    pointer.MoveTo(point.X, point.Y);
                }
                else if (seen == 2 + DragFrames + 4)
                {
                    Log.Info(DraggedLog + FormattableString.Invariant(
                        $"copies {Copies().Count}, perk {perk?.perkId}, tile pressed {TileOf(screen, perk)?.GetComponent<UIPerkDragNDrop>()?.IsPressed}, at {via.X:0},{Screen.Height - via.Y:0} of the picture"));
                    capture = new SceneObject("PerkDragPicture").AddComponent<FrameCapture>();
                    capture.Path = picture;
                }
                else if (seen > 2 + DragFrames + 4 && capture is { Path: null } shot)
                {
                    EngineObject.Destroy(shot.SceneObject);
                    capture = null;
                    Next();
                }

                break;
            case 2:
                seen++;
                if (seen <= DragFrames)
                {
                    var point = Vector2.Lerp(via, to, seen / (float)DragFrames);
                    pointer.MoveTo(point.X, point.Y);
                }
                else if (seen > DragFrames + 2)
                {
                    pointer.Release();
                    Next();
                }

                break;
            case 3:
                // The backend's answer raises the level of a scout or the stay of a talk.
                if (candidate is not { } held || (held.scoutingLevel, held.expiteTimeStamp) == before || ++seen <= SettleFrames)
                {
                    return;
                }

                Log.Info(LandedLog + FormattableString.Invariant(
                    $"perk {perk?.perkId}, linked {ReferenceEquals(held.perk, perk) && ReferenceEquals(perk?.youthPlayer, held)}, level {before.Level} to {held.scoutingLevel}, stay {before.Stay} to {held.expiteTimeStamp}, copies {Copies().Count}"));
                stage = 5;
                break;
        }
    }

    private void Next()
    {
        stage++;
        seen = 0;
    }

    private static List<UIPerkDragNDrop> Copies() => EngineObject.FindObjectsOfType<UIPerkDragNDrop>().Where(handle => handle.IsClone && handle.SceneObject.ActiveInHierarchy).ToList();

    private static IEnumerable<PerkListElementRenderer> Tiles(YouthAcademyBootstrap screen) =>
        screen.GetComponentsInChildren<PerkListElementRenderer>().Where(tile => tile.SceneObject.ActiveInHierarchy && tile.GetComponent<UIPerkDragNDrop>() is { IsClone: false });

    private static PerkListElementRenderer? TileOf(YouthAcademyBootstrap screen, AcademyPerkVO? perk) => Tiles(screen).FirstOrDefault(tile => tile.Data == perk);

    // A free, unlocked perk that raises whatever candidate it meets: a scout below the top level, or a talk.
    private static PerkListElementRenderer? Tile(YouthAcademyBootstrap screen) =>
        Tiles(screen).FirstOrDefault(tile => tile.Data is { premium: false, youthPlayer: null, perkId: AcademyPerkVO.AcademyPerkId.perk_talk or AcademyPerkVO.AcademyPerkId.perk_scout });

    private static YouthPlayerPerkRenderer? Slot(YouthAcademyBootstrap screen) =>
        screen.GetComponentsInChildren<YouthPlayerPerkRenderer>().FirstOrDefault(slot => slot.SceneObject.ActiveInHierarchy && slot.Data is { perk: null, scoutingLevel: < 3 }
            && slot.GetComponentInChildren<UiDragDropContainer>() is not null);

    /// <summary>Writes the next drawn frame to its path, then forgets the path.</summary>
    private sealed class FrameCapture : Behaviour
    {
        public string? Path { get; set; }

        protected override void OnDraw(IRenderer renderer)
        {
            if (Path is null)
            {
                return;
            }

            renderer.CaptureFrame(Path);
            Path = null;
        }
    }
}
