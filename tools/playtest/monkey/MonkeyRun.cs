/*
 * Drives a group of monkeys through one shared TestWorld until the asked time is used up. Play
 * repeats a round of three parts: RunWild lets them act on a whim, BringHome has them seek the
 * menu, and Pamper enriches one of them. The first two advance by RunFrame, the only place that
 * moves the frame counter, which times the rounds and the server's return. What a monkey's step
 * throws is caught by Attempt and kept as a fault, and that monkey is relaunched. One random
 * source feeds the choices made here, so the order of draws matters for repeating a seed.
 */
using PimHoblins.Frontend;

namespace PimHoblins.Playtest;

/// <summary>
/// Monkeys on one server, from their first launch on. They run wild for a spell, and then each has to find the menu again.
/// A fault is noted and the run goes on, so that one run shows them all.
/// </summary>
public sealed class MonkeyRun : IDisposable
{
    private const int Second = Clock.FramesPerSecond;
    private const int FramesBetweenPictures = 4 * Second;
    private const int FramesBetweenMishaps = 60 * Second;
    private const int PocketMoney = 3000;
    private const int StoryStages = 40;

    /// <summary>
    /// One is drawn for each spell. Monkey.Follow divides it by six during a match or in a room, so
    /// 0.9 becomes 0.15 there.
    /// </summary>
    private static readonly float[] Wildness = [0.03f, 0.1f, 0.2f, 0.5f, 0.9f];
    private static readonly string[] Prizes = ["PASS_COINS_1", "TIMED_BONUS_1", "SHAME_ACNE", "COLOR_LIME", "ILLUSTRATION_NAKED"];
    private static readonly string[] Locales = ["en-US", "de-DE", "ar-EG", "hi-IN", "ja-JP", "xx"];
    private static readonly string?[] FirstScenes =
        [null, null, null, null, SceneNames.PrototypeLobby, SceneNames.UsernamePages];
    private static readonly Vector2 WindowSize = new(270, 480);

    private readonly TestWorld world = new();
    private readonly Coverage coverage = new();
    private readonly Dictionary<string, string> faults = [];
    private readonly RandomSource random;
    private readonly List<Monkey> monkeys;
    private readonly int seed;
    private int frame;
    private int serverReturns;
    private int waysHome;

    public MonkeyRun(int seed, int players)
    {
        (this.seed, random) = (seed, new RandomSource(seed));
        monkeys = [.. Enumerable.Range(0, players).Select(_ => new Monkey(Launch(), new RandomSource(AnySeed), coverage))];
    }

    /// <summary>Where to save what the monkey saw at each fault; null for nowhere.</summary>
    public string? PictureFolder { get; init; }

    private int AnySeed => random.Range(0, int.MaxValue);

    public MonkeyResult Play(float minutes)
    {
        // Time is checked only between rounds, so the last round is always completed and a run can
        // last longer than asked.
        for (var whim = Whim.All[0]; frame < minutes * 60 * Second; whim = random.Pick(Whim.All))
        {
            RunWild(whim, frames: random.Range(20, 150) * Second);
            BringHome();
            Attempt(random.Pick(monkeys), Pamper);
        }

        return new MonkeyResult(
            coverage.Scenes, coverage.Buttons, coverage.Matches, waysHome, faults.Values, world.RefusedRequests, world.BusiestMinutes);
    }

    public void Dispose() => world.Dispose();

    private TestGame Launch() => world.Join(options: new TestOptions
    {
        Seed = AnySeed,
        WindowSize = WindowSize,
        Locale = random.Pick(Locales),
        PingMs = random.Range(10, 200),
        LossPercent = random.Range(0, 6),
    });

    private void RunWild(Whim whim, int frames)
    {
        var wildness = random.Pick(Wildness);
        monkeys.ForEach(monkey => monkey.Begin(monkey.Follow(whim, wildness)));
        for (var end = frame + frames; frame < end;)
        {
            if (random.Range(0, FramesBetweenMishaps) == 0)
            {
                Attempt(random.Pick(monkeys), Befall);
            }

            RunFrame();
        }
    }

    private void BringHome()
    {
        // A server that is still down comes back with the next frame, so no monkey has to find its
        // way without one.
        serverReturns = frame;
        monkeys.ForEach(monkey => monkey.Begin(monkey.GoHome()));
        // A monkey that runs out of patience throws inside Step. Its iterator is then finished, so
        // its next step finds no more deeds and makes it idle; the loop therefore ends after
        // failures too.
        while (!monkeys.TrueForAll(monkey => monkey.IsIdle))
        {
            RunFrame();
        }

        waysHome += monkeys.Count(monkey => monkey.Game.Scene.Name == SceneNames.Menu);
    }

    /// <summary>Gives the monkeys what takes weeks to earn: coins, prizes, stages and each other's friendship.</summary>
    private void Pamper(Monkey monkey)
    {
        var (game, other) = (monkey.Game, random.Pick(monkeys).Game);
        if (game.Services.Backend.PlayerId is null || other.Services.Backend.PlayerId is null)
        {
            return;
        }

        game.ChangeProgress(progress =>
        {
            progress.Coins += random.Range(0, PocketMoney);
            progress.UnclaimedPrizes.Add(random.Pick(Prizes));
        });
        game.Settings.Set(SettingKeys.StoryLevel, random.Range(1, StoryStages + 2));
        if (random.Range(0, 3) == 0)
        {
            game.Services.Links.Open(other.InviteLink);
        }
        else if (game != other && game.Find<MainMenu>() is not null && other.Find<MainMenu>() is not null)
        {
            // Either call is refused when the two are friends already.
            game.Services.Backend.CallFunction("SendFriendRequest", new { friendId = other.PlayerId }, _ => { }, _ => { });
            game.RunFrames(1);
            other.Services.Backend.CallFunction("AcceptFriendRequest", new { friendId = game.PlayerId }, _ => { }, _ => { });
            game.RunFrames(1);
            game.ReloadFriends();
            other.ReloadFriends();
        }
    }

    /// <summary>What happens to a player without their doing.</summary>
    private void Befall(Monkey monkey)
    {
        // A draw of 5, or one whose condition fails, leaves the player alone: with the server
        // already down, 0 and 1 do nothing.
        switch (random.Range(0, 6))
        {
            case 0 or 1 when world.IsServerRunning:
                monkey.Note("server stops");
                world.StopServer();
                serverReturns = frame + random.Range(1, 25 * Second);
                break;
            case 2:
                monkey.Note("line cut");
                monkey.Game.Network.Cut();
                break;
            case 3:
                monkey.Relaunch(random.Pick(FirstScenes));
                break;
            // The clock belongs to the world that all monkeys share, so hours pass only while none
            // of them is in a room.
            case 4 when monkeys.TrueForAll(each => !each.Game.Room.IsInRoom):
                monkey.Note("days pass");
                world.Clock.Advance(TimeSpan.FromHours(random.Range(1, 9 * 24)));
                break;
        }
    }

    private void RunFrame()
    {
        if (++frame >= serverReturns && !world.IsServerRunning)
        {
            world.StartServer();
        }

        foreach (var monkey in monkeys)
        {
            // Relaunch can give the monkey another game, so this is set anew in each frame.
            monkey.Game.Log.ToleratesErrors = true;
            Attempt(monkey, static monkey => monkey.Step());
        }

        // All input is queued by now. Only the first monkey's game is told to run the frame, so an
        // exception from it is put down to that monkey.
        Attempt(monkeys[0], static monkey => monkey.Game.RunFrames(1));
        foreach (var monkey in monkeys)
        {
            if (random.Range(0, FramesBetweenPictures) == 0)
            {
                Attempt(monkey, static monkey => monkey.Game.Picture().Dispose());
                monkey.Game.Log.Forget();
            }

            monkey.Game.Log.TakeErrors().ForEach(error => AddFault(monkey, error));
        }
    }

    private void Attempt(Monkey monkey, Action<Monkey> step)
    {
        try
        {
            step(monkey);
        }
        catch (Exception failure)
        {
            // The fault is noted before the relaunch, while scene, diary and picture still show
            // how it came about.
            AddFault(monkey, failure is PlaytestException ? failure.Message : failure.ToString());
            monkey.Relaunch();
        }
    }

    private void AddFault(Monkey monkey, string fault)
    {
        // The bare text is the key, so a repeated fault is dropped even though its time and diary
        // differ. The count already includes the new one: the third fault of seed 7 is saved as
        // seed-7-fault-3.png.
        if (faults.TryAdd(fault, $"at {frame / Second} s in \"{monkey.Game.Scene.Name}\": {fault}\n  after {monkey.Diary}")
            && PictureFolder is not null)
        {
            monkey.Game.SavePicture(Path.Combine(PictureFolder, $"seed-{seed}-fault-{faults.Count}.png"));
        }
    }
}
