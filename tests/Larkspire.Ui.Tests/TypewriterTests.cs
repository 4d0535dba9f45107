using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class TypewriterTests
{
    private static (UiFixture Ui, UiLabel Label, UiTypewriter Typewriter) Build(string text, float perSecond)
    {
        var ui = new UiFixture();
        var label = ui.Add<UiLabel>("Body");
        label.Text = text;
        var typewriter = label.SceneObject.AddComponent<UiTypewriter>();
        typewriter.CharactersPerSecond = perSecond;
        return (ui, label, typewriter);
    }

    [Fact]
    public void PlayWritesTheTextOutAtItsPaceAndRunsAOneTimeHandlerOnceAtTheEnd()
    {
        var (ui, label, typewriter) = Build("Hello there", 30f);
        using (ui)
        {
            var finished = 0;
            typewriter.OnFinished.AddOnce(() => finished++);
            typewriter.Play();
            Assert.Equal(string.Empty, label.Text);

            // 30 letters a second at 30 frames a second: one letter a frame.
            ui.Frames(4);
            Assert.InRange(label.Text.Length, 3, 5);
            Assert.StartsWith(label.Text, "Hello there");
            Assert.Equal(0, finished);

            ui.Frames(12);
            Assert.Equal("Hello there", label.Text);
            Assert.Equal(1, finished);
            Assert.False(typewriter.IsPlaying);

            typewriter.Play();
            ui.Frames(20);
            Assert.Equal(1, finished);
            Assert.Equal("Hello there", label.Text);
        }
    }

    [Fact]
    public void ResetPutsTheFullTextBackWithoutRunningTheHandlersAndFinishWritesTheRestAtOnce()
    {
        var (ui, label, typewriter) = Build("[b]Bold[/b] text", 10f);
        using (ui)
        {
            var finished = 0;
            typewriter.OnFinished.Add(() => finished++);
            typewriter.Play();
            ui.Frames(4);
            Assert.Equal("[b]", label.Text[..3]);
            Assert.DoesNotContain("[b", label.Text[3..]);

            typewriter.ResetToBeginning();
            Assert.Equal("[b]Bold[/b] text", label.Text);
            Assert.Equal(0, finished);
            ui.Frames(10);
            Assert.Equal("[b]Bold[/b] text", label.Text);

            typewriter.Play();
            typewriter.Finish();
            Assert.Equal("[b]Bold[/b] text", label.Text);
            Assert.Equal(1, finished);
        }
    }

    [Fact]
    public void AnEmptyTextFinishesAtOnce()
    {
        var (ui, _, typewriter) = Build(string.Empty, 10f);
        using (ui)
        {
            var finished = 0;
            typewriter.OnFinished.AddOnce(() => finished++);
            typewriter.Play();
            Assert.Equal(1, finished);
        }
    }
}
