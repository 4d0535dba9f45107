// Strategy classes that configuration may name; only the bound ones can be reached.
namespace Larkspire.Game.Tests.app;

internal sealed class DefaultStepObserver : ClassNameResolverTests.IStepObserver;

internal sealed class ButtonClickedObserver : ClassNameResolverTests.IStepObserver;

internal sealed class UnboundStepObserver : ClassNameResolverTests.IStepObserver;

internal sealed class ClubNameProvider : ClassNameResolverTests.IDataProvider;

internal sealed class PlayerNameProvider : ClassNameResolverTests.IDataProvider;
