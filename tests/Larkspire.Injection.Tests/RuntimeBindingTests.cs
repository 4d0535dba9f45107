/*
 * Checks that bindings added, replaced or removed while a context is running are seen by commands
 * built afterwards. The tests map contexts through a ContextScript, dispatch LoadSignal and
 * compare the journal, whose entries are joined by spaces in the order they were written. Commands
 * reach that journal by injection, so it is bound first in the root context's mapping. Diagnostics
 * gathers the exception reports, which separate a sequence that stopped on an injection failure
 * from one that ran through.
 */
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests;

[Collection(RunStateCollection.Name)]
public sealed class RuntimeBindingTests : IDisposable
{
    private readonly Diagnostics diagnostics = new();
    private readonly Journal journal = new();

    /// <summary>
    /// The scenario text is also the key that the test body compares against, so a reworded row
    /// falls into the default branch unless the body changes with it.
    /// </summary>
    public static TheoryData<string, string> SequenceCases => new()
    {
        { "first command binds the model", "bind used:made-at-run-time next" },
        { "first command rebinds the model", "bind used:made-at-run-time next" },
        { "first command unbinds the model", "unbind" },
        { "a listener binds the model before the commands run", "heard used:made-at-run-time next" },
    };

    [Theory]
    [MemberData(nameof(SequenceCases))]
    public void Bindings_made_by_a_command_count_for_the_next_command(string scenario, string expected)
    {
        var root = new RootContext(new TestContextView(), new ContextScript
        {
            Map = c =>
            {
                c.injectionBinder.Bind<Journal>().ToValue(journal);
                // Every scenario but this one starts with a mapped Model, so the later run-time
                // Bind has to replace a value, and the expected made-at-run-time shows that the
                // newer one wins.
                if (scenario != "first command binds the model")
                {
                    c.injectionBinder.Bind<Model>().ToValue(new Model("made-while-mapping"));
                }

                var binding = c.commandBinder.Bind<LoadSignal>();
                switch (scenario)
                {
                    case "first command unbinds the model":
                        binding.To<UnbindModelCommand>();
                        break;
                    case "a listener binds the model before the commands run":
                        // The listener is added during mapping and fires on the same dispatch as
                        // the commands. Since "heard" comes before "used:made-at-run-time",
                        // listeners finish before UseModelCommand receives its model.
                        c.injectionBinder.GetInstance<LoadSignal>().AddListener(() =>
                        {
                            journal.Add("heard");
                            c.injectionBinder.Bind<Model>().ToValue(new Model("made-at-run-time"));
                        });
                        break;
                    default:
                        // Serves both the bind and the rebind scenario; they differ only in
                        // whether a Model was mapped beforehand.
                        binding.To<BindModelCommand>();
                        break;
                }

                // After an unbind, UseModelCommand cannot be given its Model, so the sequence
                // stops there and NextCommand does not run either, which leaves "unbind" alone in
                // the journal.
                binding.To<UseModelCommand>().To<NextCommand>().InSequence();
            },
        });

        root.injectionBinder.GetInstance<LoadSignal>().Dispatch();

        Assert.Equal(expected, journal.ToString());
        if (scenario == "first command unbinds the model")
        {
            Assert.Contains("Nothing is bound to Model for UseModelCommand.Model", Assert.Single(diagnostics.Reports).Exception.Message);
        }
        else
        {
            Assert.Empty(diagnostics.Reports);
        }
    }

    [Theory]
    [InlineData("dispatched after the launch")]
    [InlineData("dispatched inside the launch")]
    public void A_cross_context_binding_made_in_a_later_launch_reaches_the_first_contexts_commands(string scenario)
    {
        var root = new RootContext(new TestContextView(), new ContextScript
        {
            Map = c =>
            {
                c.injectionBinder.Bind<Journal>().ToValue(journal);
                c.injectionBinder.Bind<LoadSignal>().ToSingleton().CrossContext();
                c.commandBinder.Bind<LoadSignal>().To<UseModelCommand>();
            },
        });
        var signal = root.injectionBinder.GetInstance<LoadSignal>();

        _ = new GameContext(new TestContextView(), new ContextScript
        {
            Launch = c =>
            {
                // UseModelCommand is bound in the root context, while this model is bound in the
                // game context, so it has to be marked cross-context to reach the command.
                c.injectionBinder.Bind<Model>().ToValue(new Model("shared by the game")).CrossContext();
                if (scenario == "dispatched inside the launch")
                {
                    // Launch runs inside the GameContext constructor, so this dispatch happens
                    // before construction has finished, yet the model bound just above must
                    // already be visible to the root.
                    signal.Dispatch();
                }
            },
        });
        if (scenario == "dispatched after the launch")
        {
            signal.Dispatch();
        }

        Assert.Equal("used:shared by the game", journal.ToString());
        Assert.Empty(diagnostics.Reports);
    }

    public void Dispose() => diagnostics.Dispose();

    public sealed record Model(string Name);

    public sealed class LoadSignal : Signal;

    public sealed class BindModelCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute()
        {
            Journal.Add("bind");
            injectionBinder.Bind<Model>().ToValue(new Model("made-at-run-time"));
        }
    }

    public sealed class UnbindModelCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute()
        {
            Journal.Add("unbind");
            injectionBinder.Unbind<Model>();
        }
    }

    public sealed class UseModelCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        [Inject]
        public Model Model { get; set; } = null!;

        /// <summary>
        /// The name comes from the injected model, so the entry reveals which binding was in force
        /// when this command was built.
        /// </summary>
        public override void Execute() => Journal.Add($"used:{Model.Name}");
    }

    public sealed class NextCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add("next");
    }
}
