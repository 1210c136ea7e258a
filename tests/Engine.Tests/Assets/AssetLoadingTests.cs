/*
 * Loads templates, plain assets and scenes from YAML held in memory and checks what they turn
 * into, down to the frame in which objects are made and woken. Orchard and PriceTag are the
 * authored classes that the YAML names, and Orchard notes the frame and its own field values as it
 * comes to life. Each test builds its own host on the two shared files and adds what it needs.
 * Asynchronous loads make progress only while the host is stepped.
 */
namespace Kelvadan.Engine.Tests;

public class AssetLoadingTests
{
    /// <summary>
    /// The template is loaded by its file's name, Apple, while its instances are called Tree. The
    /// stages are paths to the template's own children, so each instance must get its own two
    /// objects.
    /// </summary>
    private const string TREE = """
        name: Tree
        components:
          Orchard: { fruit: 3, stages: [Whole, Stump], price: Cheap }
        children:
          - { name: Whole, position: [0, 1, 0] }
          - { name: Stump, active: false }
        """;

    /// <summary>
    /// One file holding two assets, each found by its key. Dear takes the label from Cheap and
    /// replaces the coins.
    /// </summary>
    private const string PRICES = """
        Cheap: { class: PriceTag, coins: 5, label: cheap }
        Dear: { extends: Cheap, coins: 50 }
        """;

    [Fact]
    public void Instances_are_filled_before_they_wake_and_point_into_themselves()
    {
        using var host = Host();
        var template = host.Runtime.Assets.Load<Template>("Apple");

        var (first, second) = (template.Instantiate(), template.Instantiate());

        var orchard = second.RequireComponent<Orchard>();
        Assert.Equal("Tree", second.Name);
        Assert.Equal(3, orchard.FruitAtCreation);
        Assert.Equal(second.Transform.Children.Select(child => child.SceneObject), orchard.Stages);
        // Unlike the stages, an asset is shared: both instances hold the same PriceTag.
        Assert.Same(first.RequireComponent<Orchard>().Price, orchard.Price);
    }

    [Fact]
    public void A_scene_overrides_only_what_differs_and_its_roots_can_refer_to_each_other()
    {
        // Whole matches a child of the template and is changed in place, while Nest matches none
        // and is added after the others. The neighbour is a root that comes later in the file, so
        // references can be resolved only once all roots exist.
        using var host = Host(("Grove.yaml", """
            objects:
              - template: Apple
                components: { Orchard: { price: Dear, neighbour: /Other } }
                children: [{ name: Whole, scale: 2 }, { name: Nest }]
              - { template: Apple, name: Other }
            """));
        Scene? loaded = null;
        host.Runtime.Scenes.SceneLoaded += scene => loaded = scene;

        host.Runtime.Scenes.LoadAsync("Grove");
        Assert.Null(loaded);
        Assert.False(host.Runtime.TakeCollectionAsk());

        // The frame that makes the objects asks the host to collect before the one that wakes them, and only that one.
        Assert.True(host.RunUntil(() => host.Runtime.TakeCollectionAsk() || loaded is not null, 1));
        Assert.Null(loaded);
        Assert.True(host.RunUntil(() => loaded is not null, 1));
        Assert.False(host.Runtime.TakeCollectionAsk());

        // Made in a frame of their own, and woken and announced in the next.
        var orchard = loaded!.Roots[0].RequireComponent<Orchard>();
        Assert.Equal(orchard.FrameCreated - 1, orchard.FrameMade);
        Assert.Equal(host.Runtime.Clock.Frame, orchard.FrameCreated);
        var whole = orchard.Stages[0].Transform;
        // Three sources meet here: the fruit is from the template, the coins from Dear, which the
        // scene chose, and the label from Cheap, which Dear extends.
        Assert.Equal((3, 50, "cheap"), (orchard.Fruit, orchard.Price.Coins, orchard.Price.Label));
        Assert.Equal((Vector3.UnitY, new Vector3(2)), (whole.Position, whole.Scale));
        Assert.Equal(["Whole", "Stump", "Nest"], orchard.Transform.Children.Select(child => child.SceneObject.Name));
        Assert.Same(loaded.Roots[1], orchard.Neighbour!.SceneObject);

        host.Runtime.Scenes.UnloadAsync("Grove");
        host.Step();
        Assert.Empty(host.Runtime.Scenes.Roots);
    }

    /// <summary>
    /// The mistake is put on the second line, below the name; the first case spreads over two
    /// lines, so its error may name the third. The case with the path Gone gives a price, because
    /// leaving that out is a mistake of its own, as the last case shows.
    /// </summary>
    [Theory]
    [InlineData("position: [1, 2\n  scale: }", "valid YAML")]
    [InlineData("colour: red", "one of template, name")]
    [InlineData("position: [1, 2]", "3 numbers")]
    [InlineData("template: Pear", "the name of a template")]
    [InlineData("children: [{ template: Broken }]", "contains itself")]
    [InlineData("components: { Vineyard: {} }", "the name of a Component class")]
    [InlineData("children: [{ components: { Collider: {} } }]", "a kind of Collider")]
    [InlineData("components: { Orchard: { fruits: 1 } }", "a field of Orchard")]
    [InlineData("components: { Orchard: { fruit: many } }", "a whole number")]
    [InlineData("components: { Orchard: { price: Free } }", "the name of a PriceTag asset")]
    [InlineData("components: { Orchard: { price: Cheap, stages: [Gone] } }", "the path of an object")]
    [InlineData("components: { Orchard: { fruit: 1 } }", "a value for 'price'")]
    public void A_broken_file_is_one_error_with_its_place_and_what_was_expected(string line, string expected)
    {
        using var host = Host(("level/Broken.yaml", $"name: Broken\n{line}"));

        var error = Assert.Throws<AssetException>(() => host.Runtime.Assets.Load<Template>("Broken").Instantiate());

        Assert.Matches("^level/Broken.yaml:[23]: ", error.Message);
        Assert.Contains(expected, error.Message);
        // A failed build must leave no half-made object behind in the scene.
        Assert.Empty(host.Runtime.Scenes.Roots);
    }

    [Fact]
    public void An_asynchronous_load_answers_later_and_gives_null_for_what_is_missing_or_broken()
    {
        using var host = Host(("Bad.yaml", "class: PriceTag\ncoins: some"));
        var answers = new List<int?>();

        foreach (var name in new[] { "Dear", "Nothing", "Apple", "Bad" })
            host.Runtime.Assets.LoadAsync<PriceTag>(name, price => answers.Add(price?.Coins));
        Assert.Empty(answers);
        host.Step(3);

        // Answers come in the order asked. Dear has 50 coins, Nothing does not exist, Apple is a
        // template and no PriceTag, and Bad has a word for a number. Of the three nulls, only Bad
        // logs an error.
        Assert.Equal([50, null, null, null], answers);
        Assert.StartsWith("Bad.yaml:2: ", Assert.Single(host.Errors));
    }

    private static HeadlessHost Host(params (string, string)[] files) => new(new RuntimeOptions
    {
        AssetFolders = [AssetFolder.InMemory([("Apple.yaml", TREE), ("prices.set.yaml", PRICES), .. files])],
        Assemblies = [typeof(Orchard).Assembly],
    });

    private sealed class PriceTag : Asset
    {
        [Authored] public int Coins { get; set; }
        [Authored] public string? Label { get; set; }
    }

    private sealed class Orchard : Behaviour
    {
        [Authored] public int Fruit { get; set; }
        [Authored] public List<SceneObject> Stages { get; set; } = [];
        /// <summary>
        /// Has to be given in the file, while Neighbour may be left out, as Apple.yaml does.
        /// </summary>
        [Authored] public PriceTag Price { get; set; } = null!;
        [Authored] public Orchard? Neighbour { get; set; }
        public int FruitAtCreation { get; private set; }
        /// <summary>
        /// Set by the initializer while the object is being constructed; FrameCreated is set when
        /// it wakes, so the two tell those frames apart.
        /// </summary>
        public int FrameMade { get; } = Time.Frame;
        public int FrameCreated { get; private set; }

        protected override void OnCreated() => (FruitAtCreation, FrameCreated) = (Fruit, Time.Frame);
    }
}
