/*
 * Checks the costumes that leave stains or give off clouds. The stain tests either play a real
 * match or hand the skin a ShadowData directly, then count what Stains finds in the scene. The
 * cloud test drives the clock and gathers the effects under the skin as time passes.
 */
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class SmellyCostumeTests
{
    private static readonly int Tread = CostumeTests.IdOf("SHAME_POOP_TREAD");

    [Fact]
    public void Bouncing_on_one_spot_squelches_and_leaves_one_stain_on_the_platform()
    {
        var settings = new StoredSettings();
        settings.Set(SettingKeys.PlayerSkin, Tread);
        var match = TestGame.MatchOf(bots: 0, humans: 2);
        // The other player wears costume 0, so the stains and squelches come from the person's
        // costume.
        match.shames = [0];
        using var game = TestGame.InMatch(match, new TestOptions { Settings = settings });
        var heard = new List<string>();
        game.Host.Audio.Played += sound => heard.Add(sound.Name);

        game.RunFor(4);

        Assert.Equal(Layers.Ground, Assert.Single(Stains(game)).Parent!.Layer);
        Assert.Contains("costume/tread-idle", heard);
    }

    [Fact]
    public void A_shadow_far_below_the_costume_still_leaves_one_stain_and_not_one_each_step()
    {
        using var game = TestGame.FittingRoom();
        var model = game.AddModel(Tread);
        var platform = game.Scene.Create("Platform", new(0, -2));
        var shadow = new ShadowData(platform, ShadowState.Below, model.playerFSM.skin.Entity.Position - new Vector2(0, 1.03f), 0, 1);

        for (var step = 0; step < 3; step++)
        {
            model.playerFSM.skin.ShadowActive(shadow);
            // A frame passes between the calls, so that the next one meets the stain already in
            // the scene.
            game.RunFrames(1);
        }

        Assert.Single(Stains(game));
    }

    /// <summary>
    /// The local rotation makes up for the wall's own: on side 1, 0 + 90 and 90 + 0 both give 90,
    /// and on side -1, 0 - 90 and 90 + 180 give the same direction.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, -0.38f, 90)]
    [InlineData(0, 1, -1, -0.45f, 90)]
    [InlineData(0, -1, 1, 0.48f, -90)]
    [InlineData(90, 1, 1, -0.35f, 0)]
    [InlineData(90, -1, -1, 0.42f, 180)]
    public void Only_hitting_a_wall_stains_it_and_only_once(float wallAngle, int wallSide, int facing, float x, float rotation)
    {
        using var game = TestGame.FittingRoom();
        var model = game.AddModel(Tread);
        var wall = game.Scene.Create("Wall", new(wallSide, 0));
        wall.Rotation = wallAngle;
        var shadow = new ShadowData(wall, ShadowState.Sideways, Vector2.Zero, wallSide, facing);

        model.playerFSM.skin.ShadowActive(shadow);
        Assert.Empty(Stains(game));

        // The same shadow left nothing before this change, so it is the colliding state that lets
        // it stain. The state's left does not choose the side: rows with either wallSide use it.
        model.playerFSM.ChangeToCollidingWithPlatformOnTheLeft();
        model.playerFSM.skin.ShadowActive(shadow);
        game.RunFrames(1);
        model.playerFSM.skin.ShadowActive(shadow);
        var stain = Assert.Single(Stains(game));
        Assert.Equal(x, stain.Position.X, 0.001f);
        Assert.Equal(rotation, stain.LocalRotation);
    }

    [Fact]
    public void The_boot_stinks_every_two_seconds_but_not_in_a_pause_and_again_after_a_respawn()
    {
        using var game = TestGame.FittingRoom();
        game.Host.Clock.TimeScale = 0;
        var model = game.AddModel(CostumeTests.IdOf("SHAME_POOP_IN_THE_BOOT"));
        var clouds = new HashSet<Effect>();
        Assert.Equal(0, CloudsAfter(3));

        game.Host.Clock.TimeScale = Utilities.TimeScale;
        // Three fit into five seconds when the first comes at the start, at 0, 2 and 4.
        Assert.Equal(3, CloudsAfter(5));

        model.Entity.Active = false;
        model.Entity.Active = true;
        model.playerFSM.ChangeToRestarting();
        // The count is a running total: the three from before and two more after the respawn.
        Assert.Equal(5, CloudsAfter(3));

        int CloudsAfter(int seconds)
        {
            for (var second = 0; second < seconds; second++)
            {
                game.RunFor(1);
                // The set keeps clouds that have since gone. One look a second means that a cloud
                // must last until the next look to be counted.
                clouds.UnionWith(model.playerFSM.skin.Entity.FindAllInChildren<Effect>());
            }

            return clouds.Count;
        }
    }

    private static IEnumerable<Entity> Stains(TestGame game) =>
        game.Scene.FindAll<BoxCollider>().Select(box => box.Entity).Where(entity => entity.Layer == Layers.PlatformCoverage);
}
