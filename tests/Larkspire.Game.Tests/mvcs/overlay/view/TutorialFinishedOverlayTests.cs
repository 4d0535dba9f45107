/*
 * Checks the overlay shown at the end of the tutorial: how reward packs are placed in its picture
 * slots and what closing it sets off. Tests open it with a list of packs through the open signal.
 * One then assigns new parameters to the same view to see how slots are reused, and the other
 * listens for the menu switch caused by the close button.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.overlay.view.tutorialFinished;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.overlay.view;

[Collection(RootRunCollection.Name)]
public sealed class TutorialFinishedOverlayTests : IDisposable
{
    private readonly OverlayRun run = new();

    public TutorialFinishedOverlayTests()
    {
        Localization.language = "English";
        // One atlas serves both template registrations, which are done before the game starts.
        var atlas = UiStyleAtlas.Build();
        SquadTemplate.Register(atlas);
        RewardOverlayTemplates.Register(atlas);
        run.StartGame();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void ThreePacksFillThreeOfFourSlotsAndAPackOfNoKnownTypeLeavesItsSlot()
    {
        // Packs map to slots by position. The unknown type in the middle gets no texture but still
        // takes up its slot, so gold lands in the third and the fourth has no pack.
        var view = Open(Pack(BoosterPackType.default_black), Pack(BoosterPackType.none), Pack(BoosterPackType.default_gold));
        var slots = view.packTextures;

        Assert.Equal(RewardOverlayTemplates.PackSlots, slots.Count);
        Assert.Equal([view.boosterPackBlack, null, view.boosterPackGold, null], slots.Select(slot => slot.MainTexture));

        // Silver marks slots so that "left alone" can be told from "cleared". After the next
        // assignment slot 1, whose pack has no known type, keeps the silver, while slots 2 and 3,
        // beyond the two packs, become null.
        slots[1].MainTexture = view.boosterPackSilver;
        slots[3].MainTexture = view.boosterPackSilver;
        view.Parameter = new TutorialFinalRewardOverplayParameter
        {
            OverlayDataVO = new TutorialInstanceVO { finalReward = new TutorialRewardVO { packs = [Pack(BoosterPackType.default_gold), Pack(BoosterPackType.none)] } },
        };
        Assert.Equal([view.boosterPackGold, view.boosterPackSilver, null, null], slots.Select(slot => slot.MainTexture));

        // Without a final reward there are no packs at all, so even the slot that kept its mark is
        // cleared.
        view.Parameter = new TutorialFinalRewardOverplayParameter { OverlayDataVO = new TutorialInstanceVO() };
        Assert.All(slots, slot => Assert.Null(slot.MainTexture));
    }

    [Fact]
    public void ClosingOpensTheLinkedScreenInTheFadesFirstFrame()
    {
        var view = Open(Pack(BoosterPackType.default_silver));
        var switched = new List<ContentChangeData>();
        run.Game!.injectionBinder.GetInstance<SwitchMenuSignal>().AddListener(switched.Add);

        view.closeButton!.OnClick.Execute();

        // No frame has run since the click, so the switch request must have been sent during the
        // click itself. The overlay still exists at this point and disappears only after the
        // frames below.
        var request = Assert.Single(switched);
        Assert.Equal(UiTemplates.NameOf(RewardOverlayTemplates.TutorialFinishedTarget), request.prefab!.Name);
        Assert.Single(EngineObject.FindObjectsOfType<TutorialFinishedOverlayView>());
        run.Frames(30);
        Assert.Empty(EngineObject.FindObjectsOfType<TutorialFinishedOverlayView>());
    }

    private static BoosterPackVO Pack(BoosterPackType type) => new() { type = type };

    private TutorialFinishedOverlayView Open(params BoosterPackVO[] packs)
    {
        run.Open.Dispatch(new TutorialFinalRewardOverplayParameter
        {
            OverlayDataVO = new TutorialInstanceVO { finalReward = new TutorialRewardVO { packs = [.. packs] } },
        });
        run.Frames(3);
        return Assert.Single(EngineObject.FindObjectsOfType<TutorialFinishedOverlayView>());
    }
}
