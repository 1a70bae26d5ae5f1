/*
 * Checks that costumes stay whole and attached to the character that wears them. Some tests push a
 * lone model in the fitting room through its states by hand; others play real matches and look at
 * the characters as they go. LayersOf gathers the sprites that are on show, and IdOf turns a
 * costume's code into the number that models and matches take. The codes come from the catalogue,
 * so a costume added there is tested without a change here.
 */
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class CostumeTests
{
    /// <summary>
    /// Each call returns whether the state machine took the change. Celebrating has no call of its
    /// own here, so it has to come up while the frames after one of these changes run.
    /// </summary>
    private static readonly Func<PlayerStateMachine, bool>[] EveryChange =
    [
        fsm => fsm.ChangeToIdleGoingDown(), fsm => fsm.ChangeToIdleGoingUp(), fsm => fsm.ChangeToWalkingGoingDown(),
        fsm => fsm.ChangeToWalkingGoingUp(), fsm => fsm.ChangeToFalling(), fsm => fsm.ChangeToCollidingWithAnotherPlayer(),
        fsm => fsm.ChangeToAccelerating(1), fsm => fsm.ChangeToBraking(), fsm => fsm.ChangeToJumping(),
        fsm => fsm.ChangeToSuperJumping(), fsm => fsm.ChangeToSquashBeforeJumping(),
        fsm => fsm.ChangeToCollidingWithPlatformFromBelow(), fsm => fsm.ChangeToCollidingWithPlatformFromAbove(),
        fsm => fsm.ChangeToCollidingWithPlatformOnTheLeft(), fsm => fsm.ChangeToCollidingWithPlatformOnTheRight(),
        fsm => fsm.ChangeToEquilibratingAtTheEdgeGoingDown(), fsm => fsm.ChangeToEquilibratingAtTheEdgeGoingUp(),
        fsm => fsm.ChangeToTurning(), fsm => fsm.ChangeToKilling(), fsm => fsm.ChangeToDied(), fsm => fsm.ChangeToRestarting(),
    ];

    private static readonly HashSet<PlayerState> EveryBattleBrings =
    [
        PlayerState.IdleGoingDown, PlayerState.IdleGoingUp, PlayerState.WalkingGoingDown, PlayerState.WalkingGoingUp,
        PlayerState.Falling, PlayerState.Accelerating, PlayerState.Braking, PlayerState.Turning, PlayerState.Killing,
        PlayerState.Died, PlayerState.Restarting, PlayerState.Celebrating,
    ];

    public static TheoryData<string> Costumes => [.. Catalogue.Of(TestWorld.Assets).Costumes];

    /// <summary>
    /// The id is the costume's place in the catalogue's list. A code that is not in the list gives
    /// -1 and does not fail here.
    /// </summary>
    internal static int IdOf(string code) => Catalogue.Of(TestWorld.Assets).Costumes.ToList().IndexOf(code);

    [Theory]
    [MemberData(nameof(Costumes))]
    public void A_costume_stays_on_the_body_through_every_state(string code)
    {
        const float FarthestPart = 0.25f;
        using var game = TestGame.FittingRoom();
        // The model stands away from the origin and faces left, so a layer left behind at the
        // origin, or one that was not flipped, shows up at once.
        var model = game.AddModel(IdOf(code), position: new(1, 2), direction: -1);
        var seen = new HashSet<PlayerState>();
        foreach (var change in EveryChange)
        {
            // A state may refuse the change to another, as killing refuses turning, so the machine
            // is emptied first and the change must then succeed.
            model.playerFSM.ChangetoEmpty();
            Assert.True(change(model.playerFSM));
            // The jump of about 1.41 is longer than FarthestPart, so a part that does not follow
            // the body falls out of range.
            model.Entity.Position += Vector2.One;
            for (var frame = 0; frame < 40; frame++)
            {
                // Noted before the frame runs, so that a state which lasts a single frame still
                // counts.
                seen.Add(model.PlayerCurrentState);
                game.RunFrames(1);
                Assert.All(LayersOf(model), layer =>
                {
                    Assert.NotNull(layer.Sprite);
                    Assert.True(layer.FlipX);
                    Assert.InRange(Vector2.Distance(layer.Entity.Position, model.Entity.Position), 0, FarthestPart);
                });

                // Layers that are drawn apart only look like one hoblin while they are posed alike.
                var whole = LayersOf(model).Where(layer => layer.Entity.Name is "Renderer" or "Ears");
                Assert.All(whole, layer => Assert.Equal(model.renderer.Pose, layer.Pose));
            }

            model.playerFSM.ChangeToRestarting();
            game.RunFor(0.6f);
        }

        // The values of the enum come in ascending order, so the set is sorted to match. A new
        // state that nothing above leads to fails here.
        Assert.Equal(Enum.GetValues<PlayerState>(), seen.Order());
    }

    [Theory]
    [MemberData(nameof(Costumes))]
    public void A_costume_turns_with_its_wearer_and_survives_a_stomp(string code)
    {
        var match = TestGame.MatchOf(bots: 0, humans: 2);
        // This list dresses the other seat only; the person's own costume comes from the settings.
        match.shames = [IdOf(code)];
        using var game = TestGame.InMatch(match);
        var wearer = game.Battle.Characters.Single(character => character != game.Human);
        Assert.Equal(IdOf(code), wearer.skinIndex);

        game.Stomp(game.Human, wearer);
        game.RunUntil(() => wearer.shield.Active);
        // Turns right, left and right again, so that going back to a side is tried as well as
        // leaving it.
        foreach (var side in new[] { 1, -1, 1 })
        {
            wearer.DoButtonPressed(side);
            game.RunFor(0.3f);
            Assert.All(LayersOf(wearer), layer => Assert.Equal(side < 0, layer.FlipX));
        }
    }

    /// <summary>Every costume, four to a match, the first on the person's seat and the rest on bots.</summary>
    public static TheoryData<int[]> Wardrobes => [.. Catalogue.Of(TestWorld.Assets).Costumes.Index()
        .GroupBy(costume => costume.Index / Utilities.MaxPlayersPerMatch, costume => costume.Index)
        .Select(group => group.Concat([0]).Take(Utilities.MaxPlayersPerMatch).ToArray())];

    /// <summary>
    /// The costumes are cut by their index: 4, 5, 6 and 7 make one match, and a last group of three
    /// is filled up with costume 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wardrobes))]
    public void Whole_matches_keep_every_costume_on_its_wearer_to_the_podium(int[] costumes)
    {
        const float FarthestPart = 0.25f;
        const int BusiestBots = 8;
        var settings = new StoredSettings();
        // The person's costume is read from the stored settings and the bots' from the match, so
        // the group is split after its first entry.
        settings.Set(SettingKeys.PlayerSkin, costumes[0]);
        var match = TestGame.MatchOf();
        (match.shames, match.difficulty) = (costumes[1..], [BusiestBots, BusiestBots, BusiestBots, BusiestBots]);
        // The game and the thumbs are both seeded with the first costume's id, so that a wardrobe
        // meets the same luck on the next run.
        using var game = TestGame.InMatch(match, new TestOptions { Settings = settings, Seed = costumes[0] });
        var thumbs = new RestlessThumbs(game, BotDifficulties.difficulties[BusiestBots], seed: costumes[0]);
        Assert.Equal(costumes, game.Battle.Characters.Select(character => character.skinIndex));
        var seen = new HashSet<PlayerState>();

        // The limit of 600 seconds ends a battle that would go on for ever; the check after the
        // loop then fails it.
        while (!game.GameManager.gameFinished && game.Seconds < 600)
        {
            // Nothing else in the loop runs the game, so this step both plays the person's part
            // and moves time on.
            thumbs.Step();
            foreach (var character in game.Battle.Characters.Where(character => character.Entity.IsActiveInScene))
            {
                seen.Add(character.PlayerCurrentState);
                var skin = character.playerFSM.skin;
                // The skin that the state machine drives must hang under this very character,
                // unless it is the NoSkin that stands for none.
                Assert.True(skin is NoSkin || character.Entity.FindAllInChildren<Skin>().Contains(skin));
                Assert.All(LayersOf(character), layer =>
                {
                    Assert.NotNull(layer.Sprite);
                    Assert.InRange(Vector2.Distance(layer.Entity.Position, character.Entity.Position), 0, FarthestPart);
                });
            }
        }

        Assert.True(game.GameManager.gameFinished);
        // An exception in the game fails a run, so these seconds also try the costumes after the
        // battle has ended.
        game.RunFor(3);

        // Edges, walls and birds depend on the level and on luck; these come in any battle that ends.
        Assert.Superset(EveryBattleBrings, seen);
    }

    [Theory]
    [InlineData("SHAME_ACNE", true, true)]
    [InlineData("SHAME_MY_PROFILE", true, true)]
    [InlineData("SHAME_CAST", false, true)]
    [InlineData("SHAME_SHOCKED", false, false)]
    public void A_costume_hides_what_it_replaces_and_takes_its_wearers_colours(string code, bool showsBody, bool showsEars)
    {
        using var game = TestGame.FittingRoom();
        var model = game.AddModel(IdOf(code), colorID: 5);

        Assert.Equal(showsBody, model.Entity.Child("Renderer").Get<SpriteView>().Enabled);
        Assert.Equal(showsEars, model.earsRenderer.Enabled);
        // For the costumes that hide the body this is another view than the one on the Renderer
        // child, which was just found disabled.
        Assert.True(model.renderer.Enabled);
        var changers = model.Entity.FindAllInChildren<ColorsChanger>();
        // Assert.All passes on an empty list, so a costume without a colour changer is accepted
        // too.
        Assert.All(changers, own => Assert.Equal(model.mainPlayerColor, own._ColorToBeChanged1));
    }

    [Fact]
    public void The_best_friends_ears_stay_on_the_head_when_the_turning_state_is_refused()
    {
        using var game = TestGame.FittingRoom();
        var model = game.AddModel(IdOf("SHAME_BEST_FRIEND"));
        model.playerFSM.ChangeToKilling();

        model.LeftButtonPressed();

        Assert.Equal(PlayerState.Killing, model.PlayerCurrentState);
        Assert.True(model.renderer.FlipX);
        // The press flips the body although the state stays Killing, so the ears' offset must
        // follow the side and not wait for the turning state.
        Assert.Equal(-0.08f, model.earsRenderer.Entity.LocalPosition.X);
    }

    [Theory]
    [InlineData("SHAME_BALL_IN_THE_FACE", BallInTheFace.Ball)]
    [InlineData("SHAME_SHOCKED", Shocked.Head)]
    [InlineData("SHAME_MY_PROFILE", MyProfile.Photos)]
    public void A_kill_after_a_turn_swings_the_parts_out_on_the_new_side_and_back(string code, string partName)
    {
        using var game = TestGame.FittingRoom();
        var model = game.AddModel(IdOf(code));
        var part = model.playerFSM.skin.Entity.Child(partName);
        // The side is set before the kill, because the swing has to take its direction from the
        // side the skin was last turned to.
        model.playerFSM.skin.TurnSide(-1);

        model.playerFSM.ChangeToKilling();
        game.RunFrames(6);
        Assert.InRange(Vector2.Distance(new(0.17f, 0.12f), part.LocalPosition), 0, 0.005f);
        Assert.Equal(-28, part.LocalRotation, 0.5f);

        game.RunFrames(6);
        // Compared without a tolerance: after twelve frames the part must be exactly home, or
        // small errors would add up from kill to kill.
        Assert.Equal((Vector2.Zero, 0), (part.LocalPosition, part.LocalRotation));
    }

    /// <summary>
    /// Disabled layers are left out, since a costume may hide the body or the ears and hidden
    /// sprites need not keep up.
    /// </summary>
    private static List<SpriteView> LayersOf(PlayerControl character) =>
        character.Entity.Child("Renderer").FindAllInChildren<SpriteView>().FindAll(layer => layer.Enabled);
}
