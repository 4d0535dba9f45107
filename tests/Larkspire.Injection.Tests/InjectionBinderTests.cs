/*
 * Exercises the injection binder: resolving plain, singleton and value bindings, matching keys by
 * type and name, injecting members and running post-construction hooks. Most tests use one
 * standalone binder, fresh for each case, and bind small nested types whose state shows what was
 * injected and in which order. A binding is described by a fluent chain, and several tests depend
 * on its key being settled only after the chain ends. The conditional binding test builds a root
 * and a screen context instead, because it needs a store shared between contexts.
 */
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests;

[Collection(RunStateCollection.Name)]
public sealed class InjectionBinderTests : IDisposable
{
    private readonly Diagnostics diagnostics = new();
    private readonly InjectionBinder binder = new();

    /// <summary>
    /// Serves as a binding name: an enum value and the text of its member name lead to the same
    /// key.
    /// </summary>
    public enum TaskType
    {
        CalculateSeasonSlots,
    }

    public interface IService;

    [Fact]
    public void Singletons_that_inject_each_other_resolve()
    {
        binder.Bind<PartnerA>().ToSingleton();
        binder.Bind<PartnerB>().ToSingleton();

        // PartnerA must be known as the singleton before its members are filled. Building PartnerB
        // then finds that same A instead of starting another, and the cycle closes.
        var a = binder.GetInstance<PartnerA>();

        Assert.Same(a, a.B.A);
        Assert.Same(a.B, binder.GetInstance<PartnerB>());
    }

    [Fact]
    public void Cycle_through_plain_bindings_throws_with_the_chain()
    {
        binder.Bind<LoopA>();
        binder.Bind<LoopB>();

        var error = Assert.Throws<InjectionException>(() => binder.GetInstance<LoopA>());

        Assert.Contains("LoopA -> LoopB -> LoopA", error.Message);
        // A value is handed out without being injected, so this LoopB keeps a null A and the cycle
        // is broken. The successful resolve also shows that the earlier failure left no trace of a
        // resolve in progress.
        binder.Unbind<LoopB>();
        binder.Bind<LoopB>().ToValue(new LoopB());
        Assert.NotNull(binder.GetInstance<LoopA>().B);
    }

    [Fact]
    public void Post_construction_hooks_run_base_first_by_order_and_an_override_once()
    {
        var hooked = new DerivedHooks();

        binder.Inject(hooked);

        // The numbered base hooks run by number, not by declaration. The override replaces the
        // base body, so "base overridden" never appears, and it runs before Own although Own is
        // declared first.
        Assert.Equal(["base first", "base second", "derived override", "derived own"], hooked.Calls);
    }

    [Fact]
    public void Plain_and_singleton_instances_are_injected_before_their_hooks_and_values_never()
    {
        var journal = new Journal();
        var shared = new Consumer();
        binder.Bind<Journal>().ToValue(journal);
        binder.Bind<Consumer>().ToSingleton();
        binder.Bind<IService>().To<Service>();
        // The name gives this value its own key, so it can sit beside the singleton of the same
        // type. Its members stay null because values are neither injected nor given their hooks.
        binder.Bind<Consumer>().ToName("value").ToValue(shared);

        var single = binder.GetInstance<Consumer>();

        Assert.Same(single, binder.GetInstance<Consumer>());
        Assert.NotSame(binder.GetInstance<IService>(), binder.GetInstance<IService>());
        // The hook copies the Journal member, so a match here proves that injection came before
        // the hook.
        Assert.Same(journal, single.InjectedBeforeHook);
        Assert.Same(shared, binder.GetInstance<Consumer>("value"));
        Assert.Null(shared.Journal);
        Assert.Null(shared.InjectedBeforeHook);
    }

    /// <summary>
    /// Each text selects a branch of the switch below. "binder itself" has no case of its own and
    /// lands in default, as would any new label added without a case.
    /// </summary>
    public static TheoryData<string> UnboundCases => new() { "get instance", "lookups", "required member", "optional member", "binder itself" };

    [Theory]
    [MemberData(nameof(UnboundCases))]
    public void Unbound_keys_answer_none_or_throw_naming_key_and_binder(string scenario)
    {
        switch (scenario)
        {
            case "get instance":
                var error = Assert.Throws<InjectionException>(() => binder.GetInstance<IService>("missing"));
                Assert.Contains("IService named \"missing\"", error.Message);
                Assert.Contains("standalone binder", error.Message);
                break;
            case "lookups":
                Assert.Null(binder.GetBinding<IService>());
                Assert.False(binder.HasBinding(typeof(IService), "x"));
                Assert.Null(binder.GetBinding(typeof(IService), 42));
                break;
            case "required member":
                // Consumer.Journal is declared nullable, yet it is still required: only Optional
                // on the attribute lets a missing binding pass.
                var missing = Assert.Throws<InjectionException>(() => binder.Inject(new Consumer()));
                Assert.Contains($"Journal for {nameof(Consumer)}.{nameof(Consumer.Journal)}", missing.Message);
                break;
            case "optional member":
                var optional = new OptionalConsumer();
                binder.Inject(optional);
                // An optional member without a binding is left alone, so it keeps the value from
                // its initialiser rather than becoming null.
                Assert.Same(OptionalConsumer.Preset, optional.Journal);
                break;
            default:
                Assert.False(binder.HasBinding(typeof(IInjectionBinder)));
                break;
        }
    }

    /// <summary>
    /// Pairs of the name used to bind and the name used to look up. The first pair differs in type,
    /// an enum value against a string, and must still meet.
    /// </summary>
    public static TheoryData<object, object> EqualNames => new()
    {
        { TaskType.CalculateSeasonSlots, "CalculateSeasonSlots" },
        { typeof(Journal), typeof(Journal) },
        { "name", "name" },
    };

    [Theory]
    [MemberData(nameof(EqualNames))]
    public void Names_meet_by_normalised_equality(object boundName, object lookupName)
    {
        binder.Bind<IService>().To<Service>().ToName(boundName);

        Assert.True(binder.HasBinding(typeof(IService), lookupName));
        // A named binding does not answer for the unnamed key of the same type.
        Assert.False(binder.HasBinding(typeof(IService)));
    }

    [Fact]
    public void Type_name_and_text_name_of_that_type_are_different_keys()
    {
        binder.Bind<IService>().To<Service>().ToName(typeof(Journal));

        // A Type used as a name is not turned into text, so the string "Journal" does not find it.
        Assert.False(binder.HasBinding(typeof(IService), nameof(Journal)));
        Assert.False(binder.HasBinding(typeof(IService), "name"));
    }

    [Fact]
    public void Naming_a_binding_late_never_replaces_the_unnamed_one()
    {
        binder.Bind<IService>().To<Service>().ToSingleton();
        var unnamed = binder.GetInstance<IService>();

        // Until ToName is reached, this chain describes the same unnamed key as the singleton
        // above. It must neither replace that binding nor log a replacement warning, so the key
        // may count only once the chain is complete.
        binder.Bind<IService>().ToSingleton().To<OtherService>().ToName("other");

        Assert.Same(unnamed, binder.GetInstance<IService>());
        Assert.IsType<OtherService>(binder.GetInstance<IService>("other"));
        Assert.DoesNotContain(diagnostics.Lines, l => l.Level == InjectionLogLevel.Warning);
    }

    [Fact]
    public void Rebinding_a_key_replaces_it_with_a_warning_and_unbinding_removes_it()
    {
        binder.Bind<IService>().To<Service>();
        binder.Bind<IService>().To<OtherService>();

        Assert.IsType<OtherService>(binder.GetInstance<IService>());
        Assert.Contains(diagnostics.Lines, l => l.Level == InjectionLogLevel.Warning && l.Message.Contains("IService"));
        // Unbinding leaves the key empty; the first binding, replaced earlier, does not come back.
        binder.Unbind<IService>();
        Assert.False(binder.HasBinding(typeof(IService)));
    }

    [Fact]
    public void Closed_generic_and_delegate_keys_match_exactly()
    {
        Func<int, string> format = i => i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        binder.Bind<IList<string>>().To<List<string>>();
        binder.Bind<Func<int, string>>().ToValue(format);

        Assert.IsType<List<string>>(binder.GetInstance<IList<string>>());
        Assert.Same(format, binder.GetInstance<Func<int, string>>());
        // Neither an interface that IList<string> extends nor the class that implements it counts
        // as a key. Only the exact closed type that was bound does.
        Assert.False(binder.HasBinding(typeof(ICollection<string>)));
        Assert.False(binder.HasBinding(typeof(List<string>)));
    }

    public static TheoryData<string> BrokenBindings => new() { "read-only field", "interface without class", "value of another type", "cross-context standalone" };

    [Theory]
    [MemberData(nameof(BrokenBindings))]
    public void Broken_bindings_are_refused(string scenario)
    {
        // Some mistakes show only when the finished chain is used. The interface without a class
        // therefore needs a lookup, and the cross-context case reads Bindings, while a value of
        // the wrong type is refused within the chain itself.
        Action act = scenario switch
        {
            "read-only field" => () => binder.Inject(new ReadOnlyConsumer()),
            "interface without class" => () => { binder.Bind<IService>().ToSingleton(); binder.GetBinding<IService>(); },
            "value of another type" => () => binder.Bind<IService>().ToValue(new Journal()),
            _ => () => { binder.Bind<Journal>().CrossContext(); _ = binder.Bindings; },
        };

        Assert.Throws<InjectionException>(act);
    }

    [Fact]
    public void Bindings_list_kind_scope_owner_and_instance()
    {
        binder.Bind<Journal>().ToValue(new Journal());
        binder.Bind<IService>().To<Service>().ToSingleton();
        binder.Bind<IService>().To<OtherService>().ToName("plain");

        // The singleton has not been resolved yet, so it reports no instance, whereas a value has
        // one from the start. The rows are expected in the order of binding.
        var listed = binder.Bindings.Select(b => (b.Key.Name, b.Name, b.Kind, b.IsCrossContext, b.HasInstance)).ToList();

        Assert.Equal(
            [
                ("Journal", null, BindingKind.Value, false, true),
                ("IService", null, BindingKind.Singleton, false, false),
                ("IService", (object?)"plain", BindingKind.Type, false, false),
            ],
            listed);
        Assert.All(binder.Bindings, b => Assert.Same(binder, b.Owner));
    }

    [Theory]
    [InlineData("marked only on the override")]
    [InlineData("marked on the abstract base and the override")]
    [InlineData("marked only on the base")]
    public void Overriding_properties_are_injected_once(string scenario)
    {
        var journal = new Journal();
        binder.Bind<Journal>().ToValue(journal);
        BaseWithModel target = scenario switch
        {
            "marked only on the override" => new MarkedOverride(),
            "marked on the abstract base and the override" => new MarkedTwice(),
            _ => new UnmarkedOverrideOfMarkedBase(),
        };

        binder.Inject(target);

        Assert.Same(journal, target.Journal);
        // Setters are virtual, so injecting the base property and its override separately would
        // reach the same setter twice and give 2.
        Assert.Equal(1, target.Sets);
        // An empty binder must throw here, which shows that the marked override is treated as a
        // required member.
        Assert.Throws<InjectionException>(() => new InjectionBinder().Inject(new MarkedOverride()));
    }

    /// <summary>
    /// The second column is the text of the journal that must win: "earlier" for the binding
    /// already visible, "new" for the one offered by BindIfAbsent.
    /// </summary>
    public static TheoryData<string, string> IfAbsentCases => new()
    {
        { "nothing bound", "new" },
        { "bound here", "earlier" },
        { "bound cross-context by another context", "earlier" },
        { "bound under another name", "new" },
    };

    [Theory]
    [MemberData(nameof(IfAbsentCases))]
    public void Bind_if_absent_keeps_a_visible_binding(string scenario, string expected)
    {
        var earlier = new Journal();
        earlier.Add("earlier");
        var fresh = new Journal();
        fresh.Add("new");
        // Built before the screen so that its cross-context binding is already in the shared store
        // when the screen maps. In the other scenarios it binds nothing.
        var root = new RootContext(new TestContextView(), new ContextScript
        {
            Map = c =>
            {
                if (scenario == "bound cross-context by another context")
                {
                    c.injectionBinder.Bind<Journal>().ToValue(earlier).CrossContext();
                }
            },
        });
        var screen = new ScreenContext(new TestContextView(), new ContextScript
        {
            Map = c =>
            {
                // Only local bindings are made here. The two scenarios without a case reach
                // BindIfAbsent with nothing bound in the screen itself.
                switch (scenario)
                {
                    case "bound here":
                        c.injectionBinder.Bind<Journal>().ToValue(earlier);
                        break;
                    case "bound under another name":
                        c.injectionBinder.Bind<Journal>().ToValue(earlier).ToName("other");
                        break;
                }

                // The fluent calls come in the order the bet model's opening makes them; the key is final only at the end.
                c.injectionBinder.BindIfAbsent<Journal>().ToValue(fresh).CrossContext();
            },
        });

        // With "bound under another name" the earlier journal sits under "other", so the unnamed
        // key is still free and the result is "new".
        Assert.Equal(expected, screen.injectionBinder.GetInstance<Journal>().ToString());
        Assert.NotNull(root);
        Assert.Empty(diagnostics.Reports);
    }

    public void Dispose() => diagnostics.Dispose();

    public abstract class BaseWithModel
    {
        private Journal stored = null!;

        public int Sets { get; private set; }

        public abstract Journal Journal { get; set; }

        /// <summary>
        /// The overrides that hold the value go through this setter, so Sets counts how often a
        /// property was assigned.
        /// </summary>
        protected Journal Stored
        {
            get => stored;
            set
            {
                stored = value;
                Sets++;
            }
        }
    }

    public sealed class MarkedOverride : BaseWithModel
    {
        [Inject]
        public override Journal Journal { get => Stored; set => Stored = value; }
    }

    /// <summary>
    /// Repeats the property as abstract only to carry the attribute, so that MarkedTwice has a mark
    /// on both levels.
    /// </summary>
    public abstract class MarkedAbstractBase : BaseWithModel
    {
        [Inject]
        public abstract override Journal Journal { get; set; }
    }

    public sealed class MarkedTwice : MarkedAbstractBase
    {
        [Inject]
        public override Journal Journal { get => Stored; set => Stored = value; }
    }

    public class MarkedBase : BaseWithModel
    {
        [Inject]
        public override Journal Journal { get => Stored; set => Stored = value; }
    }

    /// <summary>
    /// Carries no mark of its own; injection has to honour the one on MarkedBase. Each assignment
    /// passes through base.Journal and so counts once.
    /// </summary>
    public sealed class UnmarkedOverrideOfMarkedBase : MarkedBase
    {
        public override Journal Journal { get => base.Journal; set => base.Journal = value; }
    }

    public sealed class Service : IService;

    public sealed class OtherService : IService;

    public sealed class PartnerA
    {
        [Inject]
        public PartnerB B { get; set; } = null!;
    }

    public sealed class PartnerB
    {
        [Inject]
        public PartnerA A { get; set; } = null!;
    }

    public sealed class LoopA
    {
        [Inject]
        public LoopB B { get; set; } = null!;
    }

    public sealed class LoopB
    {
        [Inject]
        public LoopA A { get; set; } = null!;
    }

    public sealed class Consumer
    {
        [Inject]
        public Journal? Journal { get; set; }

        /// <summary>
        /// Holds what Journal was at the moment the hook ran, and stays null if the hook never ran.
        /// </summary>
        public Journal? InjectedBeforeHook { get; private set; }

        [PostConstruct]
        public void Init() => InjectedBeforeHook = Journal;
    }

    public sealed class OptionalConsumer
    {
        /// <summary>
        /// Static, so the test can check by reference that the initial value survived.
        /// </summary>
        public static readonly Journal Preset = new();

        [Inject(Optional = true)]
        public Journal Journal { get; set; } = Preset;
    }

    public sealed class ReadOnlyConsumer
    {
        [Inject]
        private readonly Journal? journal = null;

        public Journal? Journal => journal;
    }

    /// <summary>
    /// Second is declared before First, so declaration order alone could not produce the expected
    /// sequence.
    /// </summary>
    public class BaseHooks
    {
        public List<string> Calls { get; } = new();

        [PostConstruct(2)]
        public void Second() => Calls.Add("base second");

        [PostConstruct(1)]
        public void First() => Calls.Add("base first");

        [PostConstruct(3)]
        public virtual void Overridden() => Calls.Add("base overridden");
    }

    public sealed class DerivedHooks : BaseHooks
    {
        [PostConstruct]
        public void Own() => Calls.Add("derived own");

        [PostConstruct]
        public override void Overridden() => Calls.Add("derived override");
    }
}
