/*
 * Tests the prompt service with scripted answers: Ask opens or queues a request, the fixture's
 * Prompts queue supplies choices, and frames deliver the answers. Answers may be queued before or
 * after the prompt opens, and both orders are used here. A prompt left without an answer ends in
 * an exception once the frame bound is reached, so a forgotten answer fails a test instead of
 * hanging it.
 */
using Larkspire.Platform.Common;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Common;

public sealed class PromptServiceTests : IDisposable
{
    /// <summary>
    /// Small bound, counted in frames, so the unanswered case ends quickly.
    /// </summary>
    private readonly StandInFixture fixture = new(promptBound: 20);

    public void Dispose() => fixture.Dispose();

    private static PromptRequest Request(string title) => new("test", title, ["stand-in"], ["yes", "no"]);

    [Fact]
    public void An_unanswered_scripted_prompt_fails_within_the_bound()
    {
        var answered = false;
        fixture.Environment.Prompts.Ask(Request("never answered"), _ => answered = true);

        var frames = 0;
        var error = Assert.Throws<PromptUnansweredException>(() =>
        {
            // The limit of 1000 ends the loop if the bound is not enforced, and Assert.Throws then
            // fails.
            while (frames < 1000)
            {
                frames++;
                fixture.RunFrame();
            }
        });

        // The counter rises before each frame, so 19 frames pass quietly and the twentieth throws.
        Assert.Equal(20, frames);
        Assert.Contains("never answered", error.Message);
        Assert.False(answered);
    }

    [Fact]
    public void Prompts_open_one_at_a_time_and_answers_arrive_in_later_frames_in_order()
    {
        var answers = new List<string>();
        fixture.Environment.Prompts.Ask(Request("first"), a => answers.Add("first:" + a.Choice));
        fixture.Environment.Prompts.Ask(Request("second"), a => answers.Add("second:" + a.Choice));

        Assert.Equal("first", fixture.Environment.Prompts.Current!.Request.Title);
        // The open prompt is not counted as waiting, so two requests give a count of 1.
        Assert.Equal(1, fixture.Environment.Prompts.WaitingCount);
        fixture.Prompts.Enqueue("no");
        fixture.Prompts.Enqueue("yes");
        Assert.Empty(answers);

        fixture.RunFrames(4);

        Assert.Equal(["first:no", "second:yes"], answers);
        Assert.Null(fixture.Environment.Prompts.Current);
    }

    [Fact]
    public void An_answer_that_is_not_a_choice_is_refused()
    {
        fixture.Prompts.Enqueue("maybe");

        // With the answer already queued, the refusal comes out of Ask itself and no frame is
        // needed.
        Assert.Throws<ArgumentException>(() => fixture.Environment.Prompts.Ask(Request("strict"), _ => { }));
    }

    [Fact]
    public void Unknown_checkboxes_are_dropped_and_missing_ones_keep_their_defaults()
    {
        var request = new PromptRequest("test", "boxes", [], ["ok"], [new("a", true), new("b", false)]);
        PromptAnswer? given = null;
        PromptAnswer? defaulted = null;
        // An explicit set replaces the defaults: zzz is dropped as unknown, and a ends up off
        // although it defaults to on, leaving just b. The plain "ok" below carries no set, so the
        // defaults apply and give a.
        fixture.Prompts.Enqueue(new PromptAnswer("ok", new HashSet<string> { "b", "zzz" }));
        fixture.Prompts.Enqueue("ok");

        fixture.Environment.Prompts.Ask(request, a => given = a);
        fixture.Environment.Prompts.Ask(request, a => defaulted = a);
        fixture.RunFrames(4);

        Assert.Equal(["b"], given!.CheckedOptions!);
        Assert.Equal(["a"], defaulted!.CheckedOptions!);
    }
}
