/*
 * Runs the main character inside a whole game started on the test fixture and checks what it pays,
 * how it faints and recovers, how it aims its head, what it wears and how it lights a fire. A test
 * starts its own GameRig, adds objects through Fixture.Level where it needs them, acts through
 * services or the simulated hand, and lets game time pass with Run, Step or RunUntil before it
 * reads the result. Nothing is shared between tests, and the rig is disposed when a test ends.
 * Durations are game seconds, so the order of Run calls is the timeline being checked.
 */
namespace Tovrenna.Tests.Player;

public sealed class CharacterTests
{
    /// <summary>
    /// The price is 5 in these rows. Holding 12 pays 5 and leaves coins over, so the flag is false;
    /// holding exactly 5 also pays 5, but the purse is now empty and the flag is true. With 3 or 0
    /// the payment shrinks to what is there.
    /// </summary>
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
        // One event per call is expected, carrying the amount really paid. The row that holds
        // nothing still expects an event, with a count of 0.
        Assert.Equal([(ECollectableItemType.Coin, paid)], heard);
    }

    [Fact]
    public void Running_out_at_a_cost_point_names_what_is_still_owed_and_not_what_is_paid()
    {
        using var game = GameRig.OnFixture(
            Fixture.Level("""
                - template: SurvivorGroup
                  position: [30, 0, -6]
                  components:
                    SurvivorManager: {}
                    SurvivorSpawnPoint:
                      survivorGroupData:
                        id: Crew
                        unlockCost: { resourcesInfo: [{ id: Wood, amount: 3 }, { id: Coin, amount: 2 }] }
                """, "survivorManagers: [/SurvivorGroup]"));
        game.Get<ICurrencyService>().AddCoin(2);
        // The labels are gathered at the end of every frame, because one that shows up briefly
        // would be missed by a look after the run. The set folds the repeats of a label that stays
        // up for many frames.
        var seen = new HashSet<string>();
        game.FrameEnded = () => seen.UnionWith(game.Labels.Where(text => text.EndsWith(" needed", StringComparison.Ordinal)));

        game.Hand.WalkTo(game.Find<ResourceUpgradeController>().Position);
        game.Run(6);

        // The two coins cover the coin part of the cost and no wood is held. "Coin needed" in even
        // a single frame would add a second entry and fail this.
        Assert.Equal(["Wood needed"], seen);
    }

    [Fact]
    public void A_fainted_character_cannot_walk_until_it_has_stood_up_again_at_the_start()
    {
        using var game = GameRig.OnFixture();
        var (character, start) = (game.Find<MainCharacter>(), game.Player);
        var animator = character.SceneObject.GetComponentInChildren<Animator>()!;
        // Walking five units off first makes the place of the fall differ from the start, so the
        // later jump back can be seen.
        game.Hand.WalkTo(start + (Vector3.UnitX * 5));
        var fallen = game.Player;

        game.Events.BroadcastEvent(EEventType.OnStaminaUpdated, 0f, true);
        character.Die();
        // The drag is held from here to the end. At 4.4 s the character still lies where it fell,
        // at 4.6 s it stands up at the start, and at 10.4 s it has not moved from there. By 10.9 s
        // the same drag has carried it more than one unit.
        game.Hand.Steer(Vector3.UnitX);
        game.Run(4.4);
        Assert.Equal(("Faint", fallen), (animator.StateName, game.Player));
        game.Run(0.2);
        Assert.Equal(("StandUp", start), (animator.StateName, game.Player));
        game.Run(5.8);
        Assert.Equal(start, game.Player);
        game.Run(0.5);
        Assert.Equal("Move", animator.StateName);
        Assert.True(game.Player.X > start.X + 1);
    }

    [Fact]
    public void The_first_animation_controller_paces_by_the_drag_and_turns_the_head_to_the_prey_while_it_aims()
    {
        using var game = GameRig.OnFixture(Fixture.Level("""
            - template: PlayerBody
              position: [20, 0, 0]
              components: { CharacterAnimationController: { animator: ., torchObject: Torch, head: Head } }
            """));
        var controller = game.Find<CharacterAnimationController>();
        var (weapon, head) = (game.Find<PlayerWeaponController>(), controller.Transform.Find("Head")!);
        // This controller sits on a body the level adds, so the test hands it its services itself,
        // along with the weapon controller whose target it is to look at.
        controller.Initialization(game.Get<IUserInterfaceService>(), game.Get<IPlayerService>(), weapon,
            game.Find<PlayerAudioController>(), game.Get<ITaskRunner>());
        var prey = game.Get<IAnimalService>().AddAnimal(EAnimalType.Boar, game.Player + (Vector3.UnitZ * 3))!;
        // The angle in degrees between where the head points and the line from the head to the
        // prey.
        float AimError() => Vectors.Angle(head.Forward, prey.Position - head.Position);

        // A speed of 1 out of a maximum of 2 should reach the animator as 0.5.
        controller.PlayerSpeedChanged(1, 2);
        game.RunUntil(() => weapon.CurrentTarget is not null);
        Assert.Equal(0.5f, controller.RequireComponent<Animator>().GetFloat("Speed"));
        // A target alone must not turn the head. The large error here proves that the small one
        // below comes from EnableIK.
        Assert.True(AimError() > 30);

        controller.EnableIK = true;
        game.Step();
        Assert.True(AimError() < 1);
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
            // The body is looked up on each call, so the second check reads the character that
            // exists after the restart.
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
        // The fire lies at the player's own z of 1.84 and five units towards -x, so facing it
        // means facing -x exactly.
        using var game = GameRig.OnFixture(Fixture.Level(
            "- { name: Fire, position: [25, 0, 1.84], components: { DefaultTraceable: {} } }"));
        var character = game.Find<MainCharacter>();
        var torch = character.Transform.Find("Torch")!.SceneObject;
        var animator = character.SceneObject.GetComponentInChildren<Animator>()!;
        var isDone = false;
        game.Get<IPlayerService>().PlayLightFirePlaceAnimation(game.Find<DefaultTraceable>(), () => isDone = true);

        // At 1.9 s the gesture still runs with the torch lit and no callback; at 2.1 s all three
        // have changed. That pins the end of the gesture to about two seconds.
        game.Run(1.9);
        Assert.Equal(("Light", true, false), (animator.StateName, torch.IsActive, isDone));
        Assert.True(Vectors.Angle(character.Forward, -Vector3.UnitX) < 1);
        game.Run(0.2);
        Assert.Equal(("Move", false, true), (animator.StateName, torch.IsActive, isDone));
    }
}
