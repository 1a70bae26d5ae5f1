using PimHoblins.Match;

namespace PimHoblins.Online;

// Whatever moves, breaks or wears out exists once in the room: the master spawns a twin of each, and everyone drops their own.
public partial class OnlineBattleManager
{
    private bool loadedEverySceneObject;

    /// <summary>The names of the level's objects that have twins, taken before any of them is dropped.</summary>
    private HashSet<string> sharedNames = [];

    private static List<Entity> Registry => UniqueIds.instance.allSceneComponents;

    /// <summary>Whether the master has reason to spawn this template for the room: a level object's, or one of the mode's.</summary>
    public bool SharesObject(string template) =>
        sharedNames.Contains(template) || ModeDescriptions.Of(levelData.gameMode).Shared.Any(shared => shared.Name == template);

    protected virtual void AddUniqueIDs() =>
        Registry.AddRange(Scene.FindAll<UniqueIdentificator>().OfType<Component>().Select(component => component.Entity));

    /// <summary>Such a bird comes and goes with its wheel.</summary>
    private static bool RidesAWheel(Entity entry) =>
        entry.Find<JumpButtonControl>() is not null && entry.Parent?.Find<MovingPlatformerHelper>() is not null;

    private static BreakablePlatform? BoxOf(Entity entry) => entry.FindChild("Collider")?.Find<BreakablePlatform>();

    /// <summary>How to make a twin like this level object; null for an object that every client keeps for itself.</summary>
    private static Action<Entity>? TwinFiller(Entity entry) =>
        entry.Find<MovingPlatformer>() is { } platform ? twin =>
        {
            twin.Get<MovingPlatformer>().FillOnlineData(platform);
            twin.Find<CircularMovingPlatformer>()?.FillOnlineData(entry.Get<CircularMovingPlatformer>());
        }
    : BoxOf(entry) is { } box ? twin => BoxOf(twin)!.FillOnlineData(box)
        : entry.Find<AceleratorController>() is { } pad
            ? twin => twin.Get<AceleratorController>().FillOnlineData(pad.uniqueID, entry.LocalScale)
        : entry.Find<ShowHidePlatform>() is { } blinker ? twin => twin.Get<ShowHidePlatform>().FillOnlineData(blinker)
        : null;

    private void NoteSharedObjects() =>
        sharedNames = [.. Registry.Where(entry => TwinFiller(entry) is not null).Select(entry => entry.Name)];

    private void CleanSceneObjects()
    {
        gameManager.CleanPostInitializacionObjects();
        if (Room.IsMaster)
        {
            return;
        }

        Registry.RemoveAll(RidesAWheel);
        foreach (var shared in Registry.FindAll(entry => TwinFiller(entry) is not null))
        {
            Registry.Remove(shared);
            shared.Destroy();
        }
    }

    /// <summary>
    /// One object a frame, to spread the messages; last first, so that what a box hides is there before the box.
    /// </summary>
    private IEnumerator<Wait> SetupSceneObjects()
    {
        foreach (var entry in Registry.ToArray().Reverse().Where(entry => entry.Exists))
        {
            if (!RidesAWheel(entry) && TwinFiller(entry) is { } fill)
            {
                fill(Room.SpawnForRoom(entry.Name, entry.Position, entry.Rotation));
                entry.Destroy();
            }

            yield return Wait.NextFrame;
        }

        Registry.Clear();
        loadedEverySceneObject = true;
    }
}
