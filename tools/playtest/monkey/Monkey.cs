using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>
/// A player who presses things at random. Its deeds are iterators that yield the number of frames to wait, so that several
/// monkeys act in the same frames.
/// </summary>
internal sealed partial class Monkey(TestGame game, RandomSource random, Coverage coverage)
{
    private const int RememberedDeeds = 25;

    private readonly Queue<string> diary = new();
    private IEnumerator<int>? plan;
    private int framesToWait;
    private bool sawMatchEnd;

    public TestGame Game { get; private set; } = game;

    public bool IsIdle => plan is null;

    /// <summary>What it did last, to tell how it came to a fault.</summary>
    public string Diary => string.Join(", ", diary);

    private bool IsPlaying => Game.Find<BattleManager>() is not null && !Game.GameManager.gameFinished && Game.TimeScale > 0;

    /// <summary>Drops what it was doing, with whatever it held.</summary>
    public void Begin(IEnumerable<int> deeds)
    {
        (plan, framesToWait) = (deeds.GetEnumerator(), 0);
        Game.Host.SetMinimised(false);
        Game.Host.Input.ReleaseKeys();
        Send(InputKind.PointerUp, -Vector2.One, pointer: 1);
        Send(InputKind.PointerUp, -Vector2.One);
    }

    /// <summary>Queues its input for the next frame.</summary>
    public void Step()
    {
        TakeNotes();
        if (Game.Host.QuitRequested)
        {
            Relaunch();
        }

        if (--framesToWait <= 0 && plan is not null)
        {
            (framesToWait, plan) = plan.MoveNext() ? (plan.Current, plan) : (0, null);
        }
    }

    public void Relaunch(string? scene = null)
    {
        Note($"relaunch {scene}");
        Game = Game.Restart(scene);
    }

    /// <param name="wildness">The share of its deeds that have nothing to do with the whim.</param>
    public IEnumerable<int> Follow(Whim whim, float wildness)
    {
        Note($"[{whim.Name}]");
        while (true)
        {
            // Left as wild, it would leave every lobby and match in its first seconds.
            var deed = Chance(IsPlaying || Game.Room.IsInRoom ? wildness / 6 : wildness) ? Anything()
                : IsPlaying ? Steer()
                : Pursue(whim);
            foreach (var frames in deed)
            {
                yield return frames;
            }

            yield return Chance(wildness / 2) ? 1 : random.Range(5, 50);
        }
    }

    /// <summary>Waits for a match to begin, and only steers until it is over.</summary>
    public IEnumerable<int> PlayMatch()
    {
        while (!IsPlaying)
        {
            yield return 1;
        }

        while (!Game.GameManager.gameFinished)
        {
            foreach (var frames in Steer())
            {
                yield return frames;
            }
        }
    }

    private IEnumerable<int> Pursue(Whim whim)
    {
        var controls = Control.AllIn(Game);
        var wanted = whim.Favourites.Reverse()
            .Select(name => controls.FindAll(control => control.Name.StartsWith(name, StringComparison.Ordinal)))
            .FirstOrDefault(found => found.Count > 0);

        // Waiting for the other monkey is part of getting anywhere together.
        return wanted is not null ? Tap(random.Pick(wanted))
            : Game.Room.IsConnected || Game.Get<TransitionManager>().IsMoving || Chance(0.3f) ? []
            : TapSomethingNew(controls);
    }

    private void TakeNotes()
    {
        coverage.Scenes.Add(Game.Scene.Name);
        var manager = Game.GameManager;
        if (manager.gameFinished && !sawMatchEnd && manager.levelData.gameMode != GameMode.Menu)
        {
            coverage.AddMatch(manager.levelData);
        }

        sawMatchEnd = manager.gameFinished;
    }

    public void Note(string deed)
    {
        diary.Enqueue($"{Game.Seconds:0.00} {deed}");
        if (diary.Count > RememberedDeeds)
        {
            diary.Dequeue();
        }
    }

    private bool Chance(float share) => random.Value < share;
}
