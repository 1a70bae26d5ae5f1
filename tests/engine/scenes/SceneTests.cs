/*
 * Checks the life of entities and components: the order of their hooks, loading, parents,
 * destruction and errors. A Witness writes the hooks it receives into a shared record, with an
 * optional prefix, and the tests compare that list in order. Changes are often made between
 * frames, and stage.Run then lets the scene carry them out. Witnesses given a list of their own
 * are there for what they do, not for what they record.
 */
namespace PimHoblins.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly List<string> record = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_scene_is_created_then_enabled_then_announced_then_started()
    {
        stage.Host.Assets.AddScene("Pair", scene =>
        {
            scene.Create("A").Add(new Witness(record, "a "));
            scene.Create("B").Add(new Witness(record, "b "));
        });
        stage.Scene.Loaded += record.Add;

        stage.Scene.Load("Pair");
        stage.Run();

        // The hooks go in rounds over the whole scene, so when b is enabled both have been
        // created, and Loaded comes before the first start.
        Assert.Equal(["a create", "b create", "a enable", "b enable", "Pair", "a start", "b start"], record);
    }

    [Fact]
    public void An_inactive_child_is_found_by_path_only_and_wakes_at_its_first_activation()
    {
        var root = stage.Scene.Instantiate(new Template("Root", entity =>
        {
            var child = entity.AddChild("Child");
            child.Add(new Witness(record));
            child.Active = false;
        }));
        stage.Run();
        // Not even create is noted while the child is inactive, so a component cannot count on
        // having been created when its entity exists.
        Assert.Empty(record);
        Assert.Null(stage.Scene.Find("Child"));

        root.Child("Child").Active = true;
        // Destroy is called straight after the activation, yet the child still gets its start
        // before disable and destroy, so the hooks always pair up here.
        root.Destroy();
        stage.Run();

        Assert.Equal(["create", "enable", "start", "disable", "destroy"], record);
        Assert.Empty(stage.Scene.Roots);
    }

    [Fact]
    public void Only_persistent_entities_outlive_a_load()
    {
        stage.Scene.Create("Kept").Persistent = true;
        var dropped = stage.Scene.Create("Dropped");

        stage.Scene.Load("Other");
        stage.Run();

        // The kept entity is the sole root after the load, and a reference held to the dropped one
        // tells by Exists that it is gone.
        Assert.Equal("Kept", Assert.Single(stage.Scene.Roots).Name);
        Assert.False(dropped.Exists);
    }

    [Fact]
    public void A_reparented_entity_stays_where_it_is_and_then_follows()
    {
        var parent = stage.Scene.Create("Parent", new Vector2(1, 0));
        (parent.LocalRotation, parent.LocalScale) = (90, new Vector2(2));
        var child = stage.Scene.Create("Child", new Vector2(1, 4));

        child.SetParent(parent);
        parent.Position += Vector2.UnitX;

        // The child is 4 above a parent that is turned by 90 degrees and doubled, so its local
        // place is (4, 0) / 2 = (2, 0). Moving the parent by 1 then carries it from (1, 4) to (2,
        // 4), and its size in the world stays 1.
        Assert.Equal((new Vector2(2, 0), new Vector2(2, 4), Vector2.One), (child.LocalPosition, child.Position, child.Scale));
    }

    [Fact]
    public void An_entity_given_a_parent_while_its_scene_is_built_wakes_with_the_rest()
    {
        stage.Host.Assets.AddScene("Nest", scene =>
            scene.Create("Egg").Add(new Witness(record)).Entity.SetParent(scene.Create("Hen")));

        stage.Scene.Load("Nest");
        stage.Run();

        Assert.Equal(["create", "enable", "start"], record);
    }

    [Fact]
    public void A_component_or_child_that_leaves_in_its_hook_costs_the_next_one_no_hook()
    {
        stage.Scene.Instantiate(new Template("Crowd", crowd =>
        {
            // A leaver shortens the list that is being walked and the next one slides into its
            // place, where a simple index would step over it. The first pair tries this with
            // components and the second with children.
            crowd.Add(new Witness([]) { OnNote = OnCreation(leaver => leaver.Remove()) });
            crowd.Add(new Witness(record, "component "));
            crowd.AddChild("Leaver").Add(new Witness([]) { OnNote = OnCreation(leaver => leaver.Entity.SetParent(null)) });
            crowd.AddChild("Next").Add(new Witness(record, "child "));
        }));

        Assert.Equal(["component create", "child create", "component enable", "child enable"], record);

        static Action<Witness, string> OnCreation(Action<Witness> act) => (witness, hook) =>
        {
            // Leaving brings further hooks of its own, so the act is tied to create and happens
            // once.
            if (hook == "create")
            {
                act(witness);
            }
        };
    }

    [Fact]
    public void Nothing_brings_a_destroyed_entity_back_and_nothing_lives_on_under_one()
    {
        var (dead, stray) = (stage.Scene.Create("Dead"), stage.Scene.Create("Stray"));
        dead.Destroy();
        stage.Run();

        // Both assignments would normally put the entity among the roots, so they are tried on one
        // that is already gone.
        dead.SiblingIndex = 0;
        dead.SetParent(null);
        stray.SetParent(dead);
        var late = dead.AddChild("Late");
        stage.Run();

        Assert.Empty(stage.Scene.Roots);
        // What is put under a destroyed entity is destroyed too, whether it was alive before or is
        // made there.
        Assert.Equal((false, false), (stray.Exists, late.Exists));
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_game_goes_on()
    {
        var frames = 0;
        stage.Scene.Create("Faulty").Add(new Witness(record) { EachFrame = () => throw new InvalidOperationException() });
        stage.Scene.Create("Sound").Add(new Witness(record) { EachFrame = () => frames++ });

        stage.Run(2);

        // The faulty hook is logged once per frame and is called again in the next, while the
        // other entity keeps its full two frames.
        Assert.Equal((2, 2), (frames, stage.Errors.Count));
        stage.Errors.Clear();
    }

    [Fact]
    public void Two_hosts_in_one_process_keep_to_themselves()
    {
        using var other = new Stage();
        var seen = new List<GameHost>();
        foreach (var each in new[] { stage, other })
        {
            each.Scene.Create("Watcher").Add(new Witness(record) { EachFrame = () => seen.Add(GameHost.Current) });
        }

        stage.Host.Clock.TimeScale = 2;
        stage.Host.Settings.Set("only here", 1);
        var mover = stage.Scene.Create("Mover");
        mover.TweenX(1, 0.01f);
        other.Run(3);
        // The tween is shorter than a frame, so it would be finished by now if the other host's
        // frames moved it.
        Assert.Equal(Vector2.Zero, mover.Position);
        stage.Run();

        Assert.Equal([other.Host, other.Host, other.Host, stage.Host], seen);
        Assert.Equal((1, 1, 0), (mover.Position.X, other.Host.Clock.TimeScale, other.Host.Settings.GetInt("only here")));
        // Both hosts start from the same seed, so their first numbers match; with one source
        // between them the second read would give the next number.
        Assert.Equal(stage.Host.Random.Value, other.Host.Random.Value);
    }
}
