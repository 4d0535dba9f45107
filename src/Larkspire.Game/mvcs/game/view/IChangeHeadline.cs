using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>A view whose headline must be shown again when it raises <see cref="OnChange"/>; its mediator sends it.</summary>
public interface IChangeHeadline
{
    Signal OnChange { get; }
}
