/*
 * Checks the pools for scene objects, components and behaviours, and the small ClassPool, with
 * templates and a configuration written as text. BuildPool registers the pool system, its
 * initialiser and a state machine and returns the pool; the tests then take items out and hand
 * them back by name. Injected writes its life into Calls, so one string shows how often and in
 * what order creation, initialisation and the pool's two hooks ran.
 */
namespace Kelvadan.Tests;

public sealed class PoolTests
{
    /// <summary>
    /// Token names its objects Wood, and the pool goes by that name: GetGameObject is asked for
    /// Wood, not Token. Object and behaviour pools are separate, so both can have a Wood.
    /// </summary>
    private const string TEMPLATES = """
        Token: { name: Wood }
        Lamp: { components: { AudioSource: {}, Light: {} } }
        Wood: { components: { Fetcher: {}, Injected: {} } }
        Nester: { components: { Fetcher: { takes: Wood } } }
        """;

    private const string CONFIG = """
        class: PoolManagerConfig
        objectPoolData: [{ template: Token, poolCount: 3 }]
        componentPoolData: [{ component: Lamp, type: Light, poolCount: 1 }]
        behaviorPoolData: [{ behavior: Wood, poolCount: 1 }]
        """;

    [Fact]
    public void A_pool_is_first_in_first_out_and_grows_only_when_empty()
    {
        using var host = Hosts.With(("Things.set", TEMPLATES), ("PoolConfig", CONFIG));
        var pool = BuildPool(host);

        // Three are prepared, so the fourth is made on demand and joins the others under the same
        // parent.
        var taken = Take(4);
        Assert.Equal(taken[0].Transform.Parent!.Children.Select(child => child.SceneObject), taken);
        Assert.All(taken, item => Assert.True(item.IsActive));

        taken.Reverse();
        taken.ForEach(item => pool.AddGameObject(item, "Wood"));
        Assert.All(taken, item => Assert.False(item.IsActive));
        // Items 1 2 3 4 went back as 4 3 2 1 and must come out as 4 3 2 1. A stack would give 1 2
        // 3 4, which is why they are returned in reverse.
        Assert.Equal(taken, Take(4));
        Assert.True(pool.GetGameComponent<Light>("Lamp")!.IsLive);

        List<SceneObject> Take(int count) => [.. Enumerable.Range(0, count).Select(_ => pool.GetGameObject("Wood")!)];
    }

    [Fact]
    public void Each_behaviour_is_initialised_once_and_hears_of_the_pool_while_switched_off()
    {
        using var host = Hosts.With(("Things.set", TEMPLATES), ("PoolConfig", CONFIG));
        var pool = BuildPool(host);

        var first = pool.GetGameBehavior<Injected>("Wood")!;
        var grown = pool.GetGameBehavior<Injected>("Wood")!;
        pool.AddGameBehavior(first);
        // The returned item is the one left in the queue, so it comes back, this time asked for by
        // an interface it implements.
        Assert.Same(first, pool.GetGameBehavior<IPoolable>("Wood"));

        // There is one init although the item went out twice. The hooks would add "while on" for a
        // live item, so it is switched on after OnPopOut and off before OnPushBack.
        Assert.Equal("created init out back out", first.Calls);
        Assert.Equal("created init out", grown.Calls);
        // BuildPool registers no IEvent, and the nullable parameter is then given null.
        Assert.Equal((pool, null), (first.Pool, first.Unregistered));
        // The state machine is registered as transient, so two behaviours must not share one.
        Assert.NotSame(first.Machine, grown.Machine);
        Assert.Throws<InvalidCastException>(() => pool.GetGameBehavior<Fetcher>("Wood"));
    }

    [Fact]
    public void A_behaviour_may_take_from_a_later_pool_while_it_is_being_initialised()
    {
        using var host = Hosts.With(("Things.set", TEMPLATES), ("PoolConfig", """
            class: PoolManagerConfig
            behaviorPoolData: [{ behavior: Nester, poolCount: 2 }, { behavior: Wood, poolCount: 1 }]
            """));
        var pool = BuildPool(host);

        pool.SetupBehaviorInitialization();

        // Two Nesters take one Wood each and one is prepared, so another has to be made in the
        // middle of initialisation. Both must still be initialised once, and before they go out.
        Assert.Equal(["created init out", "created init out"], host.Runtime.Scenes.FindAll<Injected>().Select(item => item.Calls));
    }

    [Fact]
    public void An_unknown_name_is_logged_by_kind_and_a_returned_object_still_goes_off()
    {
        using var host = Hosts.With(("Things.set", TEMPLATES), ("PoolConfig", CONFIG));
        var pool = BuildPool(host);
        var stray = new SceneObject("Stray");

        pool.AddGameObject(stray, "X");
        Assert.Null(pool.GetGameComponent<Light>("Y"));
        Assert.Null(pool.GetGameBehavior<Injected>("Z"));

        Assert.False(stray.IsActive);
        Assert.Equal(
            [
                "There is no X gameObject queue type in poolManager",
                "There is no Y Component queue type in poolManager",
                "There is no Z behavior queue type in poolManager",
            ],
            host.Errors);
    }

    [Theory]
    [InlineData("Other", CONFIG, "PoolConfig")]
    [InlineData("PoolConfig", "{ class: PoolManagerConfig, objectPoolData: [{ template: Token }, { template: Wood }] }", "Wood")]
    [InlineData("PoolConfig", "{ class: PoolManagerConfig, behaviorPoolData: [{ behavior: Token }] }", "Token")]
    public void A_missing_or_faulty_configuration_fails_the_build_by_name(string name, string config, string named)
    {
        // In the first case nothing has the expected name PoolConfig. In the second, Token and
        // Wood both give objects called Wood, so the names clash. In the third, Token has no
        // behaviour to pool.
        using var host = Hosts.With(("Things.set", TEMPLATES), (name, config));
        Assert.Contains(named, Assert.ThrowsAny<Exception>(() => BuildPool(host)).Message);
    }

    [Fact]
    public void A_class_pool_keeps_two_in_reserve()
    {
        var made = new List<object>();
        var pool = new ClassPool<object>(3, () => new object(), made.Add);

        object[] taken = [pool.Get(), pool.Get()];

        // Three objects are made in advance. The first Get takes made[0] and leaves two; the
        // second may not touch those, so it makes made[3] and returns that.
        Assert.Equal([made[0], made[3]], taken);
    }

    private static IPool BuildPool(HeadlessHost host) => host.Build(services =>
    {
        services.AddSingleton<IPool, PoolSystem>(pool => pool.WaitForLoading());
        services.AddSingleton<IBehaviorInitializer<string>, CompondInitializer>();
        services.AddTransient<IStateMachine, StateMachineSystem>();
    }).Require<IPool>();

    private sealed class Injected : Behaviour, IPoolable
    {
        public string PoolName => "Wood";
        public string Calls { get; private set; } = "";
        public IPool? Pool { get; private set; }
        public IStateMachine? Machine { get; private set; }
        public IEvent? Unregistered { get; private set; }

        public void OnPopOut() => Calls += IsLive ? " out while on" : " out";
        public void OnPushBack() => Calls += IsLive ? " back while on" : " back";

        protected override void OnCreated() => Calls += "created";

        /// <summary>
        /// The initialiser has to find this private method by itself and fill its parameters by
        /// type from the services. It appends to Calls, so a second run would show as a second
        /// init.
        /// </summary>
        private void Initialize(IPool pool, IStateMachine machine, IEvent? unregistered) =>
            (Pool, Machine, Unregistered, Calls) = (pool, machine, unregistered, Calls + " init");
    }

    private sealed class Fetcher : Behaviour, IInitializable
    {
        [Authored] private string _takes = "";

        /// <summary>
        /// Takes from another pool while its own behaviour is still being initialised, which is the
        /// case that the Nester template sets up.
        /// </summary>
        public void Initialize(IServiceProvider serviceProvider) => serviceProvider.Require<IPool>().GetGameBehavior<Injected>(_takes);
    }
}
