namespace Larkspire.Platform.Common;

/// <summary>One open prompt. It takes exactly one answer.</summary>
public sealed class PromptSession
{
    private readonly Action<PromptSession, PromptAnswer> onAnswered;

    internal PromptSession(PromptRequest request, Action<PromptSession, PromptAnswer> onAnswered)
    {
        Request = request;
        this.onAnswered = onAnswered;
    }

    public PromptRequest Request { get; }

    public bool IsAnswered { get; private set; }

    public void Answer(PromptAnswer answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (IsAnswered)
        {
            throw new InvalidOperationException($"the prompt '{Request.Title}' was answered already");
        }

        if (!Request.Choices.Contains(answer.Choice, StringComparer.Ordinal))
        {
            throw new ArgumentException(
                $"'{answer.Choice}' is not a choice of '{Request.Title}' ({string.Join(", ", Request.Choices)})", nameof(answer));
        }

        var known = Request.CheckboxOptions.Select(o => o.Name).ToHashSet(StringComparer.Ordinal);
        var ticked = answer.CheckedOptions ?? Request.DefaultAnswer(answer.Choice).CheckedOptions!;
        IsAnswered = true;
        onAnswered(this, answer with { CheckedOptions = ticked.Where(known.Contains).ToHashSet(StringComparer.Ordinal) });
    }
}
