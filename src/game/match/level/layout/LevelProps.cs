using PimHoblins.Online;

namespace PimHoblins.Match;

/// <summary>
/// The props of one level, each as a template of its own. An online match makes its room objects from the same templates,
/// found by the entities' names, so they have the level's art and sizes on every client.
/// </summary>
public sealed class LevelProps
{
    private readonly List<Template> templates = [];
    private readonly LevelFile level;
    private readonly string levelName;

    public LevelProps(string levelName, LevelFile level)
    {
        (this.levelName, this.level) = (levelName, level);

        // The room takes them over from last to first, so what a box hides is there by the time the box looks for it.
        foreach (var box in level.Boxes)
        {
            Add("Box", box.Id, box.At, entity => BreakablePlatform.Build(entity, box));
        }

        foreach (var bird in level.JumpBirds)
        {
            Add("Jump Bird", bird.Id, bird.At, entity => MovingTemplates.BuildBird(entity, bird));
        }

        var isLandscape = LevelScene.Parse(levelName)?.IsLandscape ?? false;
        foreach (var pad in level.BoostPads)
        {
            var mount = PadMount.For(level, isLandscape, pad);
            Add("Boost Pad", pad.Id, pad.At, entity => AceleratorController.Build(entity, pad, level.Theme, mount));
        }

        foreach (var platform in level.MovingPlatforms)
        {
            Add("Moving Platform", platform.Id, platform.At, deck => MovingTemplates.BuildPlatform(deck, level.Theme, platform));
        }

        foreach (var wheel in level.Wheels)
        {
            Add("Wheel", wheel.Id, wheel.At, entity => MovingTemplates.BuildWheel(entity, level.Theme, wheel));
        }

        foreach (var (solid, ghost) in level.ShowHidePairs)
        {
            Add("Show Hide", solid.Id, solid.At, entity => ShowHidePlatform.Build(entity, level.Theme, solid, isHidden: false));
            Add("Show Hide", ghost.Id, ghost.At, entity => ShowHidePlatform.Build(entity, level.Theme, ghost, isHidden: true));
        }
    }

    public void Register(AssetLibrary assets) =>
        templates.ForEach(template => assets.Add(RoomClient.TemplateFolder + template.Name, template));

    public void AddTo(Scene scene)
    {
        var listed = ConnectionLayout.AddTo(scene, readoutName: "Unique Ids").Add<UniqueIds>().allSceneComponents;
        foreach (var template in templates)
        {
            var prop = scene.Instantiate(template);
            listed.Add(prop);
            listed.AddRange(prop.FindAllInChildren<JumpButtonControl>().Select(bird => bird.Entity).Where(bird => bird != prop));
        }

        foreach (var platform in level.MovingPlatforms)
        {
            MovingTemplates.AddRail(scene, platform.At, platform.To);
        }

        foreach (var (solid, ghost) in level.ShowHidePairs)
        {
            UniqueIds.AllWith(scene, solid.Id).OfType<ShowHidePlatform>().Single().LinkPartner(ghost.Id);
        }

        foreach (var box in listed.SelectMany(prop => prop.FindAllInChildren<BreakablePlatform>()))
        {
            box.HideUntilBurst(box.activateObjectUniqueID);
        }
    }

    private void Add(string kind, int id, Vector2 at, Action<Entity> build) =>
        templates.Add(new Template($"{kind} {id} of {levelName}", entity => entity.Position = at).With(build));
}
