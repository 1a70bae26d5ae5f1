/*
 * Keeps one game alive across many matches, so that whatever it fails to let go of can add up.
 * PlayOffline and PlayOnline each start a match from the menu and hand over to PlayOut, where
 * monkeys play it and walk back to the menu, ready for the next call. The levels, modes, rival
 * seeds and monkeys all draw on one random source, so the order of calls shapes the run.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>One player who goes from the menu through a whole match and back, again and again, with picture and sound.</summary>
internal sealed class LongSitting : IDisposable
{
    private const int FramesBetweenPictures = 60;
    private const int RestFrames = 3 * Clock.FramesPerSecond;
    private const int LongestMatchFrames = 1800 * Clock.FramesPerSecond;

    private readonly TestWorld world = new();
    private readonly List<LevelData> levels = [.. SimulateCommand.AllLevels];
    private readonly float[] frameOfSound = new float[2 * AudioMixer.SampleRate / Clock.FramesPerSecond];
    private readonly RandomSource random;
    private readonly TestGame game;

    public LongSitting(int seed)
    {
        random = new RandomSource(seed);
        game = world.JoinMenu(options: new TestOptions { Seed = seed });
    }

    public void PlayOffline()
    {
        var level = random.Pick(levels);
        var mode = random.Pick([.. OnlineGameModes.modes]);
        var match = new Simulation(level.world, level.isLandscape, mode, TeamMode.Individual, BotLevel: 4, Seed: 0).Describe();
        game.GameManager.levelData = match;
        TransitionManager.instance.TransitionToScene(TransitionData.transitionDataForNewMatch(match));
        PlayOut(game);
    }

    public void PlayOnline()
    {
        // The rival lasts for this match only; the sitting player's game stays.
        using var rival = world.JoinMenu(options: new TestOptions { Seed = random.Range(0, int.MaxValue) });
        game.TapWhenReady("Play Button");
        // The rival presses play only now, when there is already a room for it to find.
        game.RunUntil(() => game.Room.IsInRoom);
        rival.TapWhenReady("Play Button");
        PlayOut(game, rival);
    }

    /// <summary>Draws every frame for a while, as the window does, so that the images of what has passed are let go.</summary>
    public void Rest()
    {
        for (var frame = 0; frame < RestFrames; frame++)
        {
            game.RunFrames(1);
            game.Picture().Dispose();
        }
    }

    public void Dispose() => world.Dispose();

    private void PlayOut(params TestGame[] players)
    {
        var monkeys = Array.ConvertAll(players, player => new Monkey(player, random, new Coverage()));
        Array.ForEach(monkeys, monkey => monkey.Begin(monkey.PlayMatch().Concat(monkey.GoHome())));
        for (var frame = 0; !Array.TrueForAll(monkeys, monkey => monkey.IsIdle); frame++)
        {
            // Half an hour of game time, counted in frames; it stops a match that never ends from
            // hanging the run.
            if (frame > LongestMatchFrames)
            {
                throw new PlaytestException($"The match in \"{game.Scene.Name}\" did not end.");
            }

            Array.ForEach(monkeys, monkey => monkey.Step());
            // Running one game advances the whole world, so the rival moves too and must not be
            // run separately.
            game.RunFrames(1);
            // Takes one frame's worth of sound for each frame, so that the mixer keeps pace with
            // the game.
            game.Host.Audio.Read(frameOfSound);
            if (frame % FramesBetweenPictures == 0)
            {
                game.Picture().Dispose();
            }
        }

        game.Log.Forget();
    }
}
