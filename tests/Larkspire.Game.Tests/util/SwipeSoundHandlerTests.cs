/*
 * Checks that SwipeSoundHandler turns the centring of a page into a sound, using a real paged view
 * with three pages. The handler subscribes to the view's OnCenter event, compares the centred page
 * with its currentScreen and plays its clip through SoundManager when they differ.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util.view;

namespace Larkspire.Game.Tests.util;

public sealed class SwipeSoundHandlerTests
{
    [Fact]
    public void OnlyASnapToAnotherPagePlaysTheClipOnceAtFullVolume()
    {
        using var paged = new PagedView(3);
        var clip = AudioClip.Tone("Swipe", 660f, 0.5f);
        var handler = paged.Content.AddComponent<SwipeSoundHandler>();
        handler.autioClip = clip;
        var played = new List<(string Clip, float Volume, bool Loop)>();

        paged.Ui.Frames(2);
        Assert.Equal("A", paged.Centred);
        // Page A is centred at the start, and this first centring must stay silent.
        Assert.Empty(Sources());

        // Of the four snaps only the first and third change the page, hence two entries in the
        // list.
        Snap(1);
        Snap(1);
        Snap(0);
        Snap(0);

        Assert.Equal([(clip.Name, 1f, false), (clip.Name, 1f, false)], played);
        Assert.Same(paged.Pages[0], handler.currentScreen);

        void Snap(int page)
        {
            paged.Centre.CenterOn(paged.Pages[page].Transform);
            // Read directly after centring, before any frame runs, because the source is gone
            // again once the clip has ended.
            played.AddRange(Sources().Select(source => (source.Clip!.Name, source.Volume, source.Loop)));
            paged.Ui.Frames(40);
            Assert.Empty(Sources());
        }

        IEnumerable<AudioSource> Sources() =>
            SoundManager.Instance!.GetComponents<AudioSource>().Where(source => EngineObject.Exists(source) && source.Clip == clip);
    }

    [Fact]
    public void ItListensToTheCentringOfItsObjectFromCreationUntilItIsDestroyed()
    {
        using var paged = new PagedView(3);
        var before = paged.Centre.OnCenter.Count;
        var handler = paged.Content.AddComponent<SwipeSoundHandler>();

        Assert.Same(paged.Centre, handler.centerOnChild);
        Assert.Equal(before + 1, paged.Centre.OnCenter.Count);

        EngineObject.Destroy(handler);
        // Destroy takes effect with the frame, so the listener count is compared only after one
        // has run.
        paged.Ui.Frame();

        Assert.Equal(before, paged.Centre.OnCenter.Count);
    }
}
