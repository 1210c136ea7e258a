/*
 * Checks how the service container builds, loads and initialises services. Each test registers
 * services through the host's Build helper, which steps the host until the provider is ready or
 * the error comes out. Construction follows dependencies, then the loaders overlap, and
 * initialisation follows the order of registration. The nested classes note calls, frames or
 * received values, and several keep their members private to show that the container reaches those
 * too.
 */
namespace Kelvadan.Tests;

public sealed class ContainerTests
{
    [Fact]
    public void Services_are_built_once_then_loaded_side_by_side_then_initialised_in_order()
    {
        using var host = Hosts.With();
        var journal = new Journal();

        var provider = host.Build(services =>
        {
            services.AddSingleton<IFirst, First>(_ => Load("first", 300));
            // First is already registered, so this abstraction shares its instance and this second
            // loader is never run: no dropped line appears in the journal.
            services.AddSingleton<IAlias, First>(_ => Load("dropped", 0));
            services.AddSingleton<ISecond, Second>(_ => Load("second", 100));
            services.AddSingleton(journal);
        });

        // Second is made first because the constructor of First needs it. Both loaders start
        // before either ends, and the 100 ms one ends before the 300 ms one. Initialisation
        // returns to the order of registration.
        Assert.Equal(
            ["make second", "make first", "load first", "load second", "loaded second", "loaded first", "init first", "init second"],
            journal.Lines);
        Assert.Same(provider.GetService<IFirst>(), provider.GetService<IAlias>());
        Assert.Same(provider, provider.GetService<IServiceProvider>());
        // A service is found only under the type it was registered as, not under its class.
        Assert.Null(provider.GetService<First>());
        Assert.Null(provider.GetService(null));

        async Task Load(string name, int milliseconds)
        {
            journal.Lines.Add($"load {name}");
            await Work.Delay(milliseconds);
            journal.Lines.Add($"loaded {name}");
        }
    }

    [Fact]
    public void Many_services_are_created_and_then_initialised_in_order_a_few_a_frame()
    {
        using var host = Hosts.With();
        var provider = host.Build(services =>
        {
            // Each closed generic type is a separate service, so one class gives fourteen of them,
            // more than the ten allowed in a frame.
            services.AddSingleton<Counted<byte>>();
            services.AddSingleton<Counted<sbyte>>();
            services.AddSingleton<Counted<short>>();
            services.AddSingleton<Counted<ushort>>();
            services.AddSingleton<Counted<int>>();
            services.AddSingleton<Counted<uint>>();
            services.AddSingleton<Counted<long>>();
            services.AddSingleton<Counted<ulong>>();
            services.AddSingleton<Counted<float>>();
            services.AddSingleton<Counted<double>>();
            services.AddSingleton<Counted<decimal>>();
            services.AddSingleton<Counted<char>>();
            services.AddSingleton<Counted<bool>>();
            services.AddSingleton<Counted<string>>();
        });

        // The array has to keep the order of registration, since the frames are checked for rising
        // along it.
        ICounted[] counted =
        [
            provider.Require<Counted<byte>>(), provider.Require<Counted<sbyte>>(), provider.Require<Counted<short>>(),
            provider.Require<Counted<ushort>>(), provider.Require<Counted<int>>(), provider.Require<Counted<uint>>(),
            provider.Require<Counted<long>>(), provider.Require<Counted<ulong>>(), provider.Require<Counted<float>>(),
            provider.Require<Counted<double>>(), provider.Require<Counted<decimal>>(), provider.Require<Counted<char>>(),
            provider.Require<Counted<bool>>(), provider.Require<Counted<string>>(),
        ];
        // The same checks run for creation and for initialisation: frame numbers never fall, and
        // no frame holds more than ten services.
        foreach (var frames in (int[][])[[.. counted.Select(one => one.MadeIn)], [.. counted.Select(one => one.InitialisedIn)]])
        {
            Assert.Equal(frames.Order(), frames);
            Assert.InRange(frames.CountBy(frame => frame).Max(pair => pair.Value), 1, 10);
        }

        // The last service is made in an earlier frame than the first is initialised, so the two
        // passes do not overlap.
        Assert.True(counted[^1].MadeIn < counted[0].InitialisedIn);
    }

    [Fact]
    public void Transients_reach_hidden_properties_but_not_parameters_even_of_a_given_instance()
    {
        using var host = Hosts.With();
        var given = new Consumer(null);

        var provider = host.Build(services =>
        {
            services.AddTransient<IStateMachine, StateMachineSystem>();
            services.AddSingleton(given);
            services.AddSingleton<MadeConsumer>();
        });

        var made = provider.Require<MadeConsumer>();
        // Only the private property is filled. The constructor and Initialization get null for a
        // transient, the public property stays empty, and Initialization still runs. The instance
        // made beforehand is treated like the one the container makes.
        Assert.All([given, made], consumer => Assert.Equal((false, true, false, false, true), consumer.Received));
        Assert.NotSame(provider.GetService<IStateMachine>(), provider.GetService<IStateMachine>());
    }

    [Fact]
    public void A_behaviour_gets_a_scene_object_named_after_its_class()
    {
        using var host = Hosts.With();
        var provider = host.Build(services => services.AddSingleton<IUpdateTask, TaskSystem>());
        // The object takes the name of the implementing class, not that of the interface it is
        // registered under.
        Assert.Equal("TaskSystem", ((TaskSystem)provider.Require<IUpdateTask>()).SceneObject.Name);
    }

    [Fact]
    public void A_cycle_fails_the_build_and_names_its_ends()
    {
        using var host = Hosts.With();
        var error = Assert.Throws<CircleDependencyException>(() => host.Build(services =>
        {
            // First asks for ISecond, which is Circular here, and that asks for IFirst again, so
            // neither can be built before the other.
            services.AddSingleton<IFirst, First>();
            services.AddSingleton<ISecond, Circular>();
        }));
        Assert.Equal($"There are circle dependency reference between type {typeof(First).FullName} & {typeof(IFirst).FullName}",
            error.Message);
    }

    [Fact]
    public void A_failing_singleton_fails_the_build_with_its_own_error_while_a_failing_transient_is_logged()
    {
        using var host = Hosts.With();
        // Assert.Throws accepts only the exact type, so the error has to arrive without a wrapper,
        // whether it comes from a constructor or, as below, from a loader.
        Assert.Throws<FormatException>(() => host.Build(services => services.AddSingleton<Broken>()));
        Assert.Throws<FormatException>(() =>
            host.Build(services => services.AddSingleton<Journal>(_ => Task.FromException(new FormatException()))));

        // A transient is made only when asked for, so the build succeeds; the failure then gives
        // null and one logged error.
        Assert.Null(host.Build(services => services.AddTransient<Broken, Broken>()).GetService<Broken>());
        Assert.Equal(
            $"Error in :{typeof(Broken)}, by message: Exception in CreateInstance method, no luck", Assert.Single(host.Errors));
    }

    [Fact]
    public void An_error_in_a_parallel_pass_fails_the_build_as_itself()
    {
        using var host = Hosts.With();
        var error = Assert.Throws<FormatException>(() => host.Build(services =>
        {
            services.AddSingleton<Journal>();
            // The setter of Picky throws when the journal is injected. An AggregateException or a
            // reflection wrapper around that error would fail the exact type check.
            services.AddSingleton<Picky>();
        }));
        Assert.Equal("not this one", error.Message);
    }

    [Fact]
    public void An_abstraction_is_registered_once()
    {
        var services = new ServiceCollection(null);
        services.AddSingleton<ISecond, Second>();
        // The duplicate is refused at registration, before any build, even though the implementing
        // class differs.
        Assert.Throws<ArgumentException>(() => services.AddSingleton<ISecond, Circular>());
    }

    private interface IFirst;

    private interface IAlias;

    private interface ISecond;

    private interface ICounted
    {
        int MadeIn { get; }
        int InitialisedIn { get; }
    }

    private sealed class Counted<T> : ICounted
    {
        /// <summary>
        /// The initialiser runs during construction, so this holds the frame in which the container
        /// made the instance.
        /// </summary>
        public int MadeIn { get; } = Time.Frame;
        public int InitialisedIn { get; private set; }

        private void Initialization() => InitialisedIn = Time.Frame;
    }

    private sealed class Journal
    {
        public List<string> Lines { get; } = [];
    }

    private sealed class First : IFirst, IAlias
    {
        /// <summary>
        /// A missing dependency would show up as a no second line and break the expected journal.
        /// </summary>
        public First(ISecond second, Journal journal) => journal.Lines.Add(second is null ? "no second" : "make first");

        private void Initialization(Journal journal) => journal.Lines.Add("init first");
    }

    private sealed class Second : ISecond
    {
        public Second(Journal journal) => journal.Lines.Add("make second");

        public void Initialization(Journal journal) => journal.Lines.Add("init second");
    }

    private sealed record Circular(IFirst First) : ISecond;

    private sealed class Picky
    {
        private Journal? Journal { get => null; set => throw new FormatException("not this one"); }
    }

    private sealed class Broken
    {
        public Broken() => throw new FormatException("no luck");
    }

    private class Consumer(IStateMachine? fromConstructor)
    {
        private IStateMachine? _fromMethod;
        private bool _isInitialized;

        public IStateMachine? Public { get; set; }

        /// <summary>
        /// The order is constructor, private property, public property, method parameter,
        /// initialised; the test compares the tuple by position.
        /// </summary>
        public (bool, bool, bool, bool, bool) Received =>
            (fromConstructor is not null, Hidden is not null, Public is not null, _fromMethod is not null, _isInitialized);

        private IStateMachine? Hidden { get; set; }

        private void Initialization(IStateMachine? machine) => (_fromMethod, _isInitialized) = (machine, true);
    }

    /// <summary>
    /// Hidden and Initialization are private to the base class, so the container must search base
    /// types to reach them for this one.
    /// </summary>
    private sealed class MadeConsumer(IStateMachine? machine) : Consumer(machine);
}
