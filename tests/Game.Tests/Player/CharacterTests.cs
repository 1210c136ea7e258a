namespace Tovrenna.Tests.Player;

public sealed class CharacterTests
{
    [Theory]
    [InlineData(12, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(3, 3, true)]
    [InlineData(0, 0, true)]
    public void Asked_for_five_it_pays_what_it_holds_and_says_when_that_was_all(int held, int paid, bool ranOut)
    {
        using var game = GameRig.OnFixture();
        game.Get<ICurrencyService>().AddCoin(held);
        var heard = new List<(ECollectableItemType, int)>();
        game.Events.ListenToEvent<ECollectableItemType, int, bool>(
            EEventType.OnCollectableItemWithdrawed, (type, count, _) => heard.Add((type, count)));

        Assert.Equal((paid, ranOut), game.Find<MainCharacter>().ConsumeResource(new ResourceInfo("Coin", 5)));
        Assert.Equal([(ECollectableItemType.Coin, paid)], heard);
    }

    [Fact]
    public void A_clothe_set_dresses_the_whole_body_also_after_a_restart()
    {
        using var game = GameRig.OnFixture();
        var set = game.Get<ICustomizationService>().GetClotheSets()[^1];
        game.Get<IPlayerService>().SetPlayerClothe(set.Id);
        AssertWorn();
        game.Restart();
        AssertWorn();

        void AssertWorn()
        {
            var body = game.Find<MainCharacter>().Transform;
            Color? ColorOf(string bone, string slot) =>
                body.Find(bone)!.SceneObject.RequireComponent<MeshRenderer>().MaterialOf(slot)?.Color;
            Assert.Equal(set.BaseClotheMaterial.Color, ColorOf("ArmL", "Base"));
            Assert.Equal(set.SecondClotheMaterial.Color, ColorOf("LegR", "Second"));
            Assert.Equal(set.SkinMaterial.Color, ColorOf("Head", "Skin"));
        }
    }

    [Fact]
    public void Lighting_a_fire_turns_to_it_and_holds_the_torch_for_the_whole_gesture()
    {
        using var game = GameRig.OnFixture(Fixture.Level(
            "- { name: Fire, position: [25, 0, 1.84], components: { DefaultTraceable: {} } }"));
        var character = game.Find<MainCharacter>();
        var torch = character.Transform.Find("Torch")!.SceneObject;
        var animator = character.SceneObject.GetComponentInChildren<Animator>()!;
        var isDone = false;
        game.Get<IPlayerService>().PlayLightFirePlaceAnimation(game.Find<DefaultTraceable>(), () => isDone = true);

        game.Run(1.9);
        Assert.Equal(("Light", true, false), (animator.StateName, torch.IsActive, isDone));
        Assert.True(Vectors.Angle(character.Forward, -Vector3.UnitX) < 1);
        game.Run(0.2);
        Assert.Equal(("Move", false, true), (animator.StateName, torch.IsActive, isDone));
    }
}
