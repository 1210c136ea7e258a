/*
 * Strikes trees and rocks with set amounts of damage and checks the stage they show, the items
 * they drop and their return after the cooldown. Each test gets its generator from WithGenerator,
 * which places it in a group so that the group's availability can be checked too. ApplyDamage does
 * the work at once; Run is needed only for regrowth and for drops to settle.
 */
using static Tovrenna.Tests.World.WorldFixture;

namespace Tovrenna.Tests.World;

public sealed class GeneratorTests
{
    private static readonly Vector3 Striker = new(30, 0.87f, -3.7f);

    /// <summary>
    /// With one item per extraction, drops equal stages in gradual mode: 2.5 has started three
    /// units and gives three, while 9 is cut off at the four stages there are. In complete mode
    /// nothing drops at damage 3, and the single item comes with the stump.
    /// </summary>
    [Theory]
    [InlineData("GradualCollection", 2.5f, 3, "Stage3")]
    [InlineData("GradualCollection", 9, 4, "Stump")]
    [InlineData("GradualCollection", 0, 0, "Stage0")]
    [InlineData("CompleteCollection", 3, 0, "Stage3")]
    [InlineData("CompleteCollection", 4, 1, "Stump")]
    public void Each_started_unit_of_damage_takes_one_stage(string kind, float damage, int drops, string stage)
    {
        using var game = WithGenerator("Oak", $"resourceGeneratorType: {kind}, extractItemCount: 1");
        var tree = game.Find<ResourceGeneratorItem>();
        var (felled, lastHits) = (0, 0);
        game.Events.ListenToEvent<string, ECollectableItemType>(EEventType.OnResourceGeneratorGenerateAllItems, (_, _) => felled++);

        tree.ApplyDamage(damage, Striker, isLast => lastHits += isLast ? 1 : 0, "Player");

        var isFelled = stage == "Stump";
        Assert.Equal((drops, stage), (game.Pickups().Count, Shown(tree)));
        // Counting, and not just noting, shows that the event and the last-hit callback come once
        // even when the damage far exceeds what is left.
        Assert.Equal(isFelled ? (1, 1) : (0, 0), (felled, lastHits));
        Assert.Equal(!isFelled, tree.RequireComponent<Collider>().Enabled);
        Assert.Equal(!isFelled, game.Find<ResourceGroup>().HaveAnyAvailableGenerator());
    }

    [Fact]
    public void It_grows_back_whole_counting_from_the_latest_blow()
    {
        using var game = WithGenerator("Oak", "coolDownTime: 3");
        var tree = game.Find<ResourceGeneratorItem>();

        // The first blow alone would bring the tree back at 3 seconds. The second one falls at 2
        // and fells it, so the return moves to 5: still down at 4.9, whole again at 5.1.
        tree.ApplyDamage(1, Striker, null, "Player");
        game.Run(2);
        tree.ApplyDamage(3, Striker, null, "Player");
        game.Run(2.9);
        Assert.False(tree.IsDamageAvailable);

        game.Run(0.2);
        Assert.Equal("Stage0", Shown(tree));
        Assert.True(tree.IsDamageAvailable && tree.RequireComponent<Collider>().Enabled);
    }

    [Theory]
    [InlineData("Palm")]
    [InlineData("RedRock")]
    public void Drops_come_to_rest_on_the_ground_near_by(string template)
    {
        using var game = WithGenerator(template, "extractItemCount: 8");
        var generator = game.Find<ResourceGeneratorItem>();

        // Four stages of eight items make the 32 drops expected below.
        generator.ApplyDamage(4, Striker, null, "Player");
        game.Run(2.5);

        Assert.Equal(32, game.Pickups().Count);
        Assert.All(game.Pickups(), drop =>
        {
            Assert.Equal(0, drop.Position.Y, 0.01f);
            Assert.InRange(Vector3.Distance(drop.Position, generator.Position), 0, 4);
        });
    }

    /// <summary>
    /// The fields go into the component as they are written, so each test sets only what it needs.
    /// </summary>
    private static GameRig WithGenerator(string template, string fields) => WithProps($$"""
        { template: Group, {{AHEAD}},
          children: [{ template: {{template}}, components: { ResourceGeneratorItem: { {{fields}} } } }] }
        """);

    /// <summary>
    /// Single throws when no stage or more than one is active, so each call also checks that
    /// exactly one is shown.
    /// </summary>
    private static string Shown(ResourceGeneratorItem generator) =>
        generator.Child("Model").Transform.Children.Single(stage => stage.SceneObject.IsActive).SceneObject.Name;
}
