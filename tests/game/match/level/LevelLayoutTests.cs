using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;
using SkiaSharp;

namespace PimHoblins.Tests;

/// <summary>Where a level's things stand, against each other and against what the screen lays over the level.</summary>
public sealed class LevelLayoutTests
{
    /// <summary>
    /// A hoblin bouncing on its start before anyone steers, across from its start and up from the top of the ledge below it,
    /// with all that any costume draws there: the cast's crutch, the trodden boot's mud, flies and stain, the passenger in the
    /// boot and its fly, the ball, the sparks. Measured from the ink of the art in every frame of the intro, the ears reach 0.77
    /// to one side as it lands, the passenger's fly 0.80 and the best friend 0.78, the stain 0.11 below the ledge and the
    /// shocked head 1.96 above it. A hoblin turns, so it reaches as far either way. The stink and the dust that float off it
    /// are left out. <see cref="Every_costume_bounces_on_its_start_within_the_drawn_hoblin"/> holds every costume to it.
    /// </summary>
    private static readonly Rect Hoblin = new(-0.8f, -0.11f, 1.6f, 2.08f);

    /// <summary>
    /// A boss bouncing on his start, in every costume: how far to the left and to the right of it he draws himself in each band
    /// of height up from the top of the ledge below it, measured from the ink of every row of the art in every frame of the
    /// intro, as <see cref="Hoblin"/> is for a hoblin. He is bigger and not as square, so he is held band by band; and as
    /// everyone does, he faces right on his start until he is steered, so each side is held on its own.
    /// </summary>
    private static readonly Lazy<Rect[]> Boss = new(MeasureTheBoss);

    /// <summary>The height of a band of <see cref="Boss"/>.</summary>
    private const float Band = 0.05f;

    /// <summary>A hoblin's body standing on its start, from its boot to its crown, which a portrait level shows whole.</summary>
    private static readonly Rect Standing = new(-0.45f, -0.48f, 0.9f, 0.98f);

    /// <summary>
    /// A hoblin standing on its start as the intro opens, before its first bounce, from its boot to its crown and across with
    /// all that any costume draws then: the ears reach 0.59 to a side, what some costumes wear 0.67. A landscape level shows it
    /// whole. Its ears spread wider only as it lands. <see cref="Every_costume_bounces_on_its_start_within_the_drawn_hoblin"/>
    /// holds every costume to it.
    /// </summary>
    private static readonly Rect AtRest = new(-0.67f, Standing.Min.Y, 1.34f, Standing.Height);

    /// <summary>A hoblin's body from its boot to the top of its head, with a little room, which the counters must not hide.</summary>
    private static readonly Rect Body = new(-0.3f, -0.61f, 0.6f, 1.16f);

    /// <summary>How far across a character on its start may be carried before the match opens: nowhere.</summary>
    private const float StillDrift = 0.02f;

    /// <summary>How high a boss bounces on his start as the intro plays; a jump bird or a pad throws him higher.</summary>
    private const float BossBounce = 0.8f;

    /// <summary>What a player sees between a hoblin on its start, a pad and what stands beside it: two outlines.</summary>
    private const float Gap = 0.08f;

    /// <summary>Between two pads, room for a hoblin's boot, so that each reads as a pad of its own.</summary>
    private const float PadRoom = 0.4f;

    /// <summary>A pad's plate, as it is laid out; a pad that pushes up has it turned.</summary>
    private static readonly Vector2 Plate = 2 * PadMount.BoardHalf;

    /// <summary>Where a wheel's seats are looked at on their round, in degrees.</summary>
    private const float RoundStep = 2;

    private const int WaySteps = 40;

    /// <summary>How often a coin's or a bird's clip is looked at, over its length.</summary>
    private const int ClipSteps = 60;

    /// <summary>A coin may hang at any turn; it is looked at every few degrees of a whole turn.</summary>
    private static readonly float[] CoinTurns = [.. Enumerable.Range(0, 360 / 5).Select(step => step * 5f)];

    /// <summary>How much of a pixel's cover counts as drawn.</summary>
    private const byte Ink = 24;

    private static readonly Dictionary<(string, Rect), Vector2[]> Inks = [];

    /// <summary>Nothing but a balloon holds up a pad with no ledge this far below it.</summary>
    private const float Far = 2;

    /// <summary>How high a hoblin's centre goes above the ledge it bounces on, and from there to the top of its head.</summary>
    private const float BounceTop = 0.48f + 0.7f;
    private const float Head = 0.5f;

    /// <summary>How far a pad's plate keeps from the sides of the screen.</summary>
    private const float Edge = 0.05f;

    private static readonly (int Width, int Height)[] Screens = [(540, 960), (768, 1024)];

    private static IEnumerable<string> Names(bool isLandscape) =>
        LevelScene.Worlds(TestWorld.Assets, isLandscape)
            .Select(world => $"Level {world}{(isLandscape ? " landscape" : "")}");

    public static TheoryData<string> Levels => [.. Names(isLandscape: false), .. Names(isLandscape: true)];

    public static TheoryData<string, int, int> LevelsOnTwoScreens => OnTwoScreens([.. Names(false), .. Names(true)]);

    public static TheoryData<string, int, int> LandscapeLevelsOnTwoScreens => OnTwoScreens(Names(isLandscape: true));

    [Theory]
    [MemberData(nameof(LevelsOnTwoScreens))]
    public void Every_start_and_pad_is_whole_on_screen_between_the_counters_and_the_buttons(string name, int width, int height)
    {
        using var game = TestGame.InMatch(DevPreload.For(name).levelData!, new TestOptions { WindowSize = new(width, height) });
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var clear = ClearOfTheHud(game);

        var outline = name.EndsWith(" landscape", StringComparison.Ordinal) ? AtRest : Standing;
        Assert.All(level.Spawns, spawn => AssertWithin(clear, Offset(outline, spawn), $"the start at {spawn}"));
        var sides = new Rect(clear.Min.X + Edge, clear.Min.Y, clear.Width - 2 * Edge, clear.Height);
        Assert.All(level.BoostPads, pad => AssertWithin(sides, PlateOf(pad), $"pad {pad.Id}"));
    }

    /// <summary>
    /// A landscape level runs below the buttons in its bottom corners and up to the counters along its top, so what matters
    /// there is checked against each of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(LandscapeLevelsOnTwoScreens))]
    public void On_a_wide_screen_nothing_that_matters_lies_under_the_buttons_or_the_counters(string name, int width, int height)
    {
        using var game = TestGame.InMatch(DevPreload.For(name).levelData!, new TestOptions { WindowSize = new(width, height) });
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var buttons = game.Scene.Get("Main Canvas").Child("Buttons1/P1");
        var counters = game.Scene.Get(CounterTemplates.HeartsCanvasName(isLandscape: true));
        Entity[] covers =
        [
            buttons.Child("Left Button 1"), buttons.Child("Right Button 1"), counters.Child("Pause Button"),
            .. Enumerable.Range(1, Utilities.MaxPlayersPerMatch).Select(number => counters.Child($"Life{number}")),
        ];
        var hud = covers.Select(cover => (cover.Name, Area: WorldBounds(cover))).ToList();

        var things = StoodOn(level).SelectMany(ledge => new[]
            {
                ($"the ledge at {ledge.Center}", ledge),
                ($"a hoblin bouncing on the ledge at {ledge.Center}",
                    new Rect(ledge.Min.X, ledge.Max.Y, ledge.Width, BounceTop + Head)),
            })
            .Concat(level.Spawns.Select(spawn => ($"the start at {spawn}", Offset(Body, spawn))))
            .Concat(level.BoostPads.Select(pad => ($"pad {pad.Id}", PlateOf(pad))))
            .Concat(Prizes(level).Select(prize => ($"the prize at {prize}", Rect.Around(prize, new(0.5f)))))
            .Concat(level.JumpBirds.Select(bird => ($"the bird at {bird.At}", Rect.Around(bird.At, new(0.6f, 0.5f)))));
        foreach (var (what, area) in things)
        {
            var under = hud.Where(cover => area.Overlaps(cover.Area)).Select(cover => cover.Name);
            Assert.True(!under.Any(), $"{what} lies under the {string.Join(", ", under)}");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_pad_stands_over_a_ledge_clear_of_the_scenery_the_starts_and_the_other_pads(string name)
    {
        using var game = TestGame.AtStartOf(DevPreload.For(name).levelData!);
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var scenery = SceneryOf(game);
        var pads = PadsOf(game).ToDictionary(pad => pad.uniqueID, PiecesOf);
        var starts = level.Spawns.Select(spawn => (spawn, Drawn: DrawnOnItsStart(game, Hoblin, spawn))).ToList();

        foreach (var pad in level.BoostPads)
        {
            var ledge = game.Host.Physics.LineCast(pad.At, pad.At - new Vector2(0, Far), Layers.Ground);
            if (ledge?.Collider.Entity.Find<BreakablePlatform>() is { } box && box.activateObjectUniqueID == pad.Id)
            {
                // A pad that a box hides stands on what is left once the box has burst.
                var inside = ledge.Value.Point - new Vector2(0, LevelFile.Box.Side - 0.01f);
                ledge = game.Host.Physics.LineCast(inside, pad.At - new Vector2(0, Far), Layers.Ground);
            }

            // Far above everything, a pad hangs from balloons.
            if (ledge is { } under)
            {
                Assert.True(under.Collider.Entity.Parent?.Name == "Platforms", $"pad {pad.Id} has no ledge that stands still below it");
                Assert.InRange(pad.At.Y - under.Point.Y, 0.7f, 1.4f);
            }

            foreach (var (piece, drawn) in pads[pad.Id])
            {
                var room = drawn.Inset(-Gap);
                foreach (var (what, bounds, _) in scenery.Where(thing => piece == "plate" || thing.Holder is null))
                {
                    Assert.False(
                        room.Overlaps(bounds), $"pad {pad.Id}'s {piece} at {drawn} stands against the {what} at {bounds}");
                }

                foreach (var (spawn, hoblin) in starts)
                {
                    Assert.False(
                        room.Overlaps(hoblin), $"pad {pad.Id}'s {piece} at {drawn} presses into the hoblin on {spawn} at {hoblin}");
                }

                var others = pads.Where(other => other.Key != pad.Id)
                    .SelectMany(other => other.Value.Select(them => (other.Key, them.Drawn)));
                foreach (var (other, bounds) in others)
                {
                    Assert.False(
                        drawn.Inset(-PadRoom).Overlaps(bounds), $"pad {pad.Id}'s {piece} at {drawn} crowds pad {other} at {bounds}");
                }
            }
        }
    }

    /// <summary>
    /// A boss is drawn clear of every pad's plate and what holds it up, band by band of his height, on each start that a boss
    /// takes on that level: in a story stage, for one player or two, and in the debug menu's boss mode. As he
    /// lands, his ears spread 1.7 to a side, where a hoblin's spread 0.8; the starts listed in <see cref="TooNearForABoss"/>
    /// have a pad that close and no room to move it or the start that far, and they are held to still being so, so that the
    /// list shrinks as their levels are laid out anew.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_boss_on_his_start_is_drawn_clear_of_the_pads(string name)
    {
        using var game = TestGame.AtStartOf(DevPreload.For(name).levelData!);
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var faults = BossStarts(name).ToDictionary(start => start, start =>
        {
            var spawn = level.Spawns[start];
            var bands = Boss.Value.Select(band => DrawnOnItsStart(game, band, spawn)).ToList();
            return (
                from pad in PadsOf(game)
                from piece in PiecesOf(pad)
                let room = piece.Drawn.Inset(-Gap)
                let pressed = bands.Where(room.Overlaps).ToList()
                where pressed.Count > 0
                let depth = pressed.Max(band => Math.Min(band.Max.X - room.Min.X, room.Max.X - band.Min.X))
                let what = $"pad {pad.uniqueID}'s {piece.Piece} at {Shown(piece.Drawn)}"
                select $"{what} lies {depth:0.00} into the boss on position {start}")
                .ToList();
        });

        var pressing = faults.Where(start => !TooNearForABoss.ContainsKey((name, start.Key))).SelectMany(start => start.Value);
        var cleared = faults.Where(start => TooNearForABoss.ContainsKey((name, start.Key)) && start.Value.Count == 0)
            .Select(start => $"position {start.Key} is clear for a boss now: take it off the list of those too near a pad");
        var all = pressing.Concat(cleared).ToList();
        Assert.True(all.Count == 0, string.Join("\n", all));
    }

    /// <summary>
    /// A boss stays on each start he takes through the intro, bouncing where he stands, and so does everyone beside him: nothing
    /// slides him off, throws him up or lets him shove a hoblin off its ledge before the match opens. A start listed in
    /// <see cref="TooNearForABoss"/> has a pad in his reach that nudges him.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_boss_and_those_beside_him_keep_their_starts_through_the_intro(string name)
    {
        var faults = new List<string>();
        foreach (var start in BossStarts(name).Where(start => !TooNearForABoss.ContainsKey((name, start))))
        {
            var match = DevPreload.For(name).levelData!;
            (match.gameMode, match.initialPositions) = (GameMode.Boss, [0, 1, 2, 3]);
            match.boss = [.. Enumerable.Range(0, Utilities.MaxPlayersPerMatch).Select(at => at == start)];
            using var game = TestGame.AtStartOf(match);
            var characters = game.Scene.FindAll<PlayerControl>().Select(who => (who, Start: who.Entity.Position)).ToList();
            var (drift, rise) = (characters.ToDictionary(one => one.who, _ => 0f), characters.ToDictionary(one => one.who, _ => 0f));
            for (var frame = 0; frame < TestGame.IntroSeconds * 60; frame++)
            {
                game.RunFrames(1);
                foreach (var (who, from) in characters)
                {
                    drift[who] = Math.Max(drift[who], Math.Abs(who.Entity.Position.X - from.X));
                    rise[who] = Math.Max(rise[who], who.Entity.Position.Y - from.Y);
                }
            }

            // A hoblin beside a jump bird may be thrown from where it stands; a boss only bounces.
            faults.AddRange(
                from one in characters
                let boss = one.who.isBig
                where drift[one.who] > StillDrift || boss && rise[one.who] > BossBounce
                select $"with the boss on position {start}, {one.who.Entity.Name} leaves its start at {one.Start}: "
                    + $"{drift[one.who]:0.00} across, {rise[one.who]:0.00} up");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The boss's starts, by their position in the level's list of starts, that a pad stands too near: by how much more room
    /// he needs, and why neither can move that far. Each waits for its level to be laid out anew.
    /// </summary>
    private static readonly Dictionary<(string Level, int Position), string> TooNearForABoss = new()
    {
        [("Level 8", 3)] = "pads 7 and 9 need 0.88 more: both at the screen's edge, and the low ledge ends just inside the start; "
            + "only starts 1 and 2 have room, and a boss takes all three",
        [("Level 1 landscape", 1)] = "pad 3 needs 0.90 more: at the screen's edge, and the ledge ends just inside the start; "
            + "pad 5 stands between the two middle starts",
        [("Level 4 landscape", 1)] = "pad 3 needs 0.95 more: the ledge ends just inside it, and the start at the screen's edge; "
            + "the middle starts have pads 1 and 4 between them",
        [("Level 7 landscape", 1)] = "pad 8 needs 0.94 more: the ledge ends just inside it, and the start at the screen's edge; "
            + "pad 9 stands between the two middle starts",
    };

    /// <summary>
    /// The positions of the starts a boss takes on a level: the story's boss stages put him where their flags say, for one player
    /// and as the match for two is made; the debug menu's boss mode puts him on position 1 of any level.
    /// </summary>
    private static SortedSet<int> BossStarts(string name)
    {
        var starts = new SortedSet<int> { 1 };
        using var game = TestGame.Empty();
        foreach (var players in new[] { 1, 2 })
        {
            var list = game.Scene.Create("Story").Add<StoryLevelsManager>();
            list.LoadLevelsData();
            var stages = list.loadedLevelData!.levels.Index()
                .Where(stage => stage.Item.gameMode == GameMode.Boss && stage.Item.SceneName() == name)
                .Select(stage => list.GetLevelDataForLevelIndex(stage.Index, players));
            foreach (var stage in stages)
            {
                // A character is made a boss by the flag of the start it is created on.
                var count = stage.humanPlayers + stage.botsCount;
                starts.UnionWith(stage.initialPositions!.Take(count).Where(start => stage.boss!.ElementAtOrDefault(start)));
            }
        }

        return starts;
    }

    /// <summary>A pad stands clear of the whole round of each wheel's seats and of the whole way of each shuttle.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_pad_stands_clear_of_where_the_platforms_move(string name)
    {
        using var game = TestGame.AtStartOf(DevPreload.For(name).levelData!);
        var pieces = PadsOf(game).SelectMany(pad => PiecesOf(pad)
            .Select(piece => ($"pad {pad.uniqueID}'s {piece.Piece}", Room: piece.Drawn.Inset(-Gap)))).ToList();
        var movers = game.Scene.FindAll<MovingPlatformer>()
            .Where(mover => mover is not MovingPlatformerHelper && mover.Entity.Name.StartsWith("Wheel", StringComparison.Ordinal)
                || mover.Entity.Name.StartsWith("Moving Platform", StringComparison.Ordinal));

        foreach (var mover in movers)
        {
            foreach (var (what, place) in WhereItGoes(mover))
            {
                foreach (var (piece, room) in pieces)
                {
                    Assert.False(room.Overlaps(place), $"{what} passes over {piece} at {place}");
                }
            }
        }
    }

    /// <summary>Every costume is measured on the starts of a level, in every pose it takes before anyone steers.</summary>
    [Fact]
    public void Every_costume_bounces_on_its_start_within_the_drawn_hoblin()
    {
        var (reach, atRest) = (new Dictionary<int, Rect>(), new Dictionary<int, Rect>());
        foreach (var (costume, drawn, still) in CostumeFrames(() => TestGame.MatchOf(), view => [InkOf(view)]))
        {
            Widen(reach, costume, Union(drawn));
            if (still)
            {
                Widen(atRest, costume, Union(drawn));
            }
        }

        Assert.All(reach, costume => AssertDrawnWithin(Holds, Hoblin, costume.Key, costume.Value));
        Assert.All(atRest, costume => AssertDrawnWithin(Across, AtRest, costume.Key, costume.Value));
    }

    /// <summary>The farthest a boss draws himself to either side of his start, band by band, in every costume.</summary>
    private static Rect[] MeasureTheBoss()
    {
        var bands = new Dictionary<int, (float Left, float Right)>();
        var match = () =>
        {
            var boss = TestGame.MatchOf(GameMode.Boss);
            (boss.initialPositions, boss.boss) = ([0, 1, 2, 3], [false, true, true, true]);
            return boss;
        };
        foreach (var (_, rows, _) in CostumeFrames(match, InkRowsOf))
        {
            foreach (var row in rows)
            {
                for (var band = (int)Math.Floor(row.Min.Y / Band); band < row.Max.Y / Band; band++)
                {
                    var (left, right) = bands.GetValueOrDefault(band);
                    bands[band] = (Math.Min(left, row.Min.X), Math.Max(right, row.Max.X));
                }
            }
        }

        return [.. bands.Select(band => new Rect(band.Value.Left, band.Key * Band, band.Value.Right - band.Value.Left, Band))];
    }

    /// <summary>
    /// Each bot of a match in each costume, three at a time, in every frame of the intro: what it draws, as
    /// <paramref name="ink"/> measures each of its sprites, across from its start and up from the ledge below it, and whether
    /// it stands still on its start.
    /// </summary>
    private static IEnumerable<(int Costume, List<Rect> Drawn, bool Still)> CostumeFrames(
        Func<LevelData> matchOf, Func<SpriteView, IEnumerable<Rect>> ink)
    {
        var catalogue = TestWorld.Assets.ReadJson<Dictionary<string, object>>("catalogue/costumes.json");
        foreach (var worn in Enumerable.Range(0, catalogue.Count).Chunk(Utilities.MaxPlayersPerMatch - 1))
        {
            var match = matchOf();
            match.shames = [.. worn, .. Enumerable.Repeat(0, Utilities.MaxPlayersPerMatch - 1 - worn.Length)];
            using var game = TestGame.AtStartOf(match);
            var bots = game.Bots.Select((bot, index) => (bot, Costume: match.shames[index], Start: bot.Entity.Position)).ToList();
            var grounds = bots.ToDictionary(bot => bot.bot, bot => StandsOn(game, bot.Start));
            for (var frame = 0; frame < TestGame.IntroSeconds * 60; frame++)
            {
                game.RunFrames(1);
                foreach (var (bot, costume, start) in bots)
                {
                    var origin = new Vector2(start.X, grounds[bot]);
                    var drawn = DrawnViews(bot.Entity).Concat(StainsUnder(game, bot)).SelectMany(ink);
                    yield return (costume, [.. drawn.Select(piece => Offset(piece, -origin))], bot.Entity.Position == start);
                }
            }
        }
    }

    /// <summary>
    /// A coin, a late coin or a flag bird waits clear of every pad's plate and post, in every pose it takes there: a coin turned
    /// any way round, mirrored or not, as it glints and bobs down; a bird as it flaps and bobs up. A jump bird sits clear of
    /// every plate.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Coins_and_birds_wait_clear_of_the_pads(string name)
    {
        using var game = MatchOn(name, GameMode.Coins);
        var pieces = PadsOf(game).SelectMany(pad => PiecesOf(pad)
            .Select(piece => (What: $"pad {pad.uniqueID}'s {piece.Piece}", piece.Piece, Room: piece.Drawn.Inset(-Gap)))).ToList();
        var groups = game.Scene.Get(ModeObjects.RootName);
        var prizes = groups.Child(nameof(GameMode.Coins)).Children
            .Select(coin => (What: $"the coin at {coin.Position}", Drawn: PrizeReach(coin, CoinTurns, -CoinControl.BobDepth)))
            .Concat(groups.Child(nameof(GameMode.Flag)).Children
                .Select(bird => (What: $"the flag bird at {bird.Position}", Drawn: PrizeReach(bird, [0], FlagBirdControl.BobHeight))));
        var jumpBirds = game.Scene.FindAll<JumpButtonControl>()
            .Select(bird => (What: $"the jump bird at {bird.Entity.Position}", Drawn: Union(DrawnPieces(bird.Entity))));

        var onPads =
            from prize in prizes
            from piece in pieces
            where piece.Room.Overlaps(prize.Drawn)
            select $"{prize.What}, drawn over {Shown(prize.Drawn)}, lies on {piece.What} at {Shown(piece.Room)}";
        var jammed =
            from bird in jumpBirds
            from piece in pieces
            where piece.Piece == "plate" && piece.Room.Overlaps(bird.Drawn)
            select $"{bird.What}, drawn over {Shown(bird.Drawn)}, is jammed against {piece.What} at {Shown(piece.Room)}";
        var faults = onPads.Concat(jammed).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string, GameMode> LevelsInThePointsModes
    {
        get
        {
            var levels = new TheoryData<string, GameMode>();
            foreach (var name in Names(isLandscape: false).Concat(Names(isLandscape: true)))
            {
                foreach (var mode in new[] { GameMode.Coins, GameMode.Flag })
                {
                    levels.Add(name, mode);
                }
            }

            return levels;
        }
    }

    /// <summary>
    /// Nothing is picked up, caught or laid while the hoblins bounce on their starts before the match opens: no coin taken, no
    /// flag bird held, no egg on its way to a counter.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsInThePointsModes))]
    public void Every_count_is_nought_as_go_shows(string name, GameMode mode)
    {
        using var game = MatchOn(name, mode);
        var coins = game.Scene.FindAll<CoinControl>().FindAll(coin => coin.canPickUp);
        var birds = game.Scene.FindAll<FlagBirdControl>().Select(bird => (bird, At: bird.Entity.Position)).ToList();
        var conquerBird = game.Scene.Find<ConquerBirdControl>();
        game.RunUntil(() => game.Texts.Contains("GO!"));

        Assert.Equal(Utilities.MaxPlayersPerMatch, game.Battle.Characters.Count());
        string[] faults =
        [
            .. coins.Where(coin => !coin.canPickUp).Select(coin => $"the coin at {coin.Entity.Position} is taken"),
            .. birds.Where(bird => !bird.bird.isFree).Select(bird => $"the flag bird at {bird.At} is caught"),
            .. game.Scene.FindAll<ConquerBirdEgg>().Select(_ => $"the conquer bird at {conquerBird!.Entity.Position} lays an egg"),
        ];
        var points = game.Battle.Entity.Get<PointsRules>().playersPoints;
        Assert.True(
            faults.Length == 0 && points.Values.All(count => count == 0),
            $"before the match opens {string.Join(", ", faults)}; the counts read {string.Join(" ", points.Values)}");
    }

    /// <summary>A match of a mode on a level, in its first frame, with the intro still to come.</summary>
    private static TestGame MatchOn(string name, GameMode mode)
    {
        var match = DevPreload.For(name).levelData!;
        match.gameMode = mode;
        return TestGame.AtStartOf(match);
    }

    /// <summary>
    /// The box of all that a coin or a bird draws where it waits: its renderer turned to each of the turns, each mirrored or not,
    /// at rest and at the far end of its bob, in every frame of the clip it waits in.
    /// </summary>
    private static Rect PrizeReach(Entity prize, float[] turns, float bob)
    {
        var renderer = prize.Child(ModeTemplates.RendererName);
        var view = renderer.Get<SpriteView>();
        var clip = renderer.Get<Animator>().Clips!.Start!;
        var poses = new HashSet<(Sprite?, Matrix3x2)>();
        var drawn = new List<Rect>();
        for (var step = 0; step <= ClipSteps; step++)
        {
            clip.Show(view, (float)step / ClipSteps);
            if (!poses.Add((view.Sprite, view.Pose)))
            {
                continue;
            }

            foreach (var (turn, flip, y) in
                from turn in turns from flip in new[] { false, true } from y in new[] { 0, bob } select (turn, flip, y))
            {
                (renderer.LocalRotation, renderer.LocalPosition, view.FlipX) = (turn, new Vector2(0, y), flip);
                drawn.Add(InkOf(view));
            }
        }

        return Union(drawn);
    }

    private static void Widen(Dictionary<int, Rect> reach, int costume, Rect drawn) =>
        reach[costume] = reach.TryGetValue(costume, out var before) ? Union([before, drawn]) : drawn;

    /// <summary>A costume drawn within an outline, as it faces and as it turns.</summary>
    private static void AssertDrawnWithin(Func<Rect, Rect, bool> holds, Rect outer, int costume, Rect drawn) =>
        Assert.True(
            holds(outer, drawn) && holds(outer, Mirrored(drawn)), $"costume {costume} is drawn over {drawn}, beyond {outer}");

    private static bool Across(Rect outer, Rect inner) => inner.Min.X >= outer.Min.X && inner.Max.X <= outer.Max.X;

    private static TheoryData<string, int, int> OnTwoScreens(IEnumerable<string> names)
    {
        var levels = new TheoryData<string, int, int>();
        foreach (var name in names)
        {
            foreach (var (width, height) in Screens)
            {
                levels.Add(name, width, height);
            }
        }

        return levels;
    }

    private static Rect PlateOf(LevelFile.Pad pad) => Rect.Around(pad.At, pad.Push.Y > 0 ? new Vector2(Plate.Y, Plate.X) : Plate);

    private static IEnumerable<Vector2> Prizes(LevelFile level) =>
        [.. level.Coins, .. level.LateCoins, .. level.FlagBirds, .. level.ConquerSpots.SelectMany(set => set)];

    /// <summary>
    /// What hoblins stand on, where it stands still or stops, with the copies of those that cross an edge. A wheel's seats
    /// count at the top of their round.
    /// </summary>
    private static IEnumerable<Rect> StoodOn(LevelFile level)
    {
        LevelFile.Platform[] platforms =
        [
            .. level.Platforms,
            .. level.MovingPlatforms.SelectMany(shuttle =>
                new[] { shuttle.At, shuttle.To }.Select(at => new LevelFile.Platform(at, shuttle.Width))),
            .. level.ShowHidePairs.SelectMany(pair => new[] { pair.Solid, pair.Ghost })
                .Select(blinker => new LevelFile.Platform(blinker.At, blinker.Width, blinker.Height)),
            .. level.Boxes.Select(box => new LevelFile.Platform(box.At, LevelFile.Box.Side, LevelFile.Box.Side)),
            .. level.Wheels.SelectMany(wheel =>
                wheel.Seats.Select(seat => new LevelFile.Platform(wheel.At + new Vector2(0, wheel.Radius), seat.Width))),
        ];
        var width = Scenery.SizeOf(isLandscape: true).X;
        return platforms.SelectMany(platform => new[] { -width, 0, width }
            .Select(shift => Rect.Around(platform.At + new Vector2(shift, 0), new(platform.Width, platform.Height))));
    }

    /// <summary>The screen between the lowest of the counters along the top and the highest of the buttons along the bottom.</summary>
    private static Rect ClearOfTheHud(TestGame game)
    {
        var screen = Camera.VisibleIn(game.Host);
        var half = Math.Min(screen.Width / 2, game.Find<LevelFrame>()!.HalfWidth);
        string[] top = ["Life1", "Life2", "Life3", "Life4", "Pause Button"];
        var below = top.Select(game.Scene.Get).Min(piece => WorldBounds(piece).Min.Y);
        var above = new[] { "Left Button 1", "Right Button 1" }.Select(game.Scene.Get).Max(piece => WorldBounds(piece).Max.Y);
        return new Rect(-half, above, 2 * half, below - above);
    }

    /// <summary>
    /// What stands still in the level's picture, as drawn: its decor, except the clouds that drift across the sky, its ledges and
    /// the props they carry (grass, shells, aerials). A ledge is its own holder, which a pad's post may meet.
    /// </summary>
    private static List<(string What, Rect Bounds, Entity? Holder)> SceneryOf(TestGame game)
    {
        var decor = game.Scene.Get("BG").Children.Where(child => !child.Name.StartsWith("drift", StringComparison.Ordinal))
            .Select(piece => (piece.Name, InkOf(piece.Get<SpriteView>()), (Entity?)null));
        var ledges = game.Scene.Get("Platforms").Children.SelectMany(ledge => ledge.SelfAndDescendants()
            .Where(piece => piece.Find<SpriteView>() is not null)
            .Select(piece => (
                $"{piece.Name} at {ledge.Position}", InkOf(piece.Get<SpriteView>()), piece == ledge ? ledge : null)));
        return [.. decor.Concat(ledges).Where(thing => thing.Item2.Width > 0)];
    }

    /// <summary>Every pad of the level, those that boxes still hide included.</summary>
    private static List<AceleratorController> PadsOf(TestGame game) =>
        [.. UniqueIds.instance.allSceneComponents
            .Select(prop => prop.Find<AceleratorController>()).OfType<AceleratorController>()];

    /// <summary>A pad's plate and what holds it up, as drawn.</summary>
    private static List<(string Piece, Rect Drawn)> PiecesOf(AceleratorController pad) =>
    [
        ("plate", Union([
            InkOf(pad.Entity.Child("Board").Get<SpriteView>()), .. pad.Entity.Components.OfType<SpriteView>().Where(Shows).Select(InkOf),
        ])),
        .. pad.Entity.Child("Mount").Children.Select(mount => (mount.Name.ToLowerInvariant(), InkOf(mount.Get<SpriteView>()))),
    ];

    /// <summary>A hoblin, or a band of a boss, as it bounces on the ledge below a start.</summary>
    private static Rect DrawnOnItsStart(TestGame game, Rect drawn, Vector2 spawn) =>
        Offset(drawn, new Vector2(spawn.X, StandsOn(game, spawn)));

    /// <summary>The top of the ledge below a point.</summary>
    private static float StandsOn(TestGame game, Vector2 point) =>
        game.Host.Physics.LineCast(point, point - new Vector2(0, Far), Layers.Ground)?.Point.Y
            ?? throw new InvalidOperationException($"nothing stands below {point}");

    /// <summary>What a character draws of itself and its costume; not the marker over its head, nor what floats off it.</summary>
    private static IEnumerable<Rect> DrawnPieces(Entity character) => DrawnViews(character).Select(InkOf);

    private static IEnumerable<SpriteView> DrawnViews(Entity character) =>
        from piece in character.SelfAndDescendants()
        where piece.IsActiveInScene && piece.Name != "Player Identificator"
            && !FloatsOff(piece, character)
        from view in piece.Components.OfType<SpriteView>()
        where Shows(view)
        select view;

    /// <summary>The mud that a trodden boot leaves on the ledge, under the character that left it.</summary>
    private static IEnumerable<SpriteView> StainsUnder(TestGame game, PlayerControl character) =>
        from stain in game.Scene.FindAll<SpriteView>()
        where stain.Entity.Name == "Poop Spot" && Math.Abs(stain.Entity.Position.X - character.Entity.Position.X) < 0.5f
        select stain;

    /// <summary>Where a wheel's seats go on their round, or where a shuttle goes on its way, as drawn.</summary>
    private static IEnumerable<(string What, Rect Place)> WhereItGoes(MovingPlatformer mover)
    {
        if (mover.circularChild is { } rotor)
        {
            var center = mover.Entity.Position;
            foreach (var rider in rotor.Children.Where(child => child.Name is "Platform" or "Jump Bird"))
            {
                var drawn = Offset(Union(DrawnPieces(rider)), -rider.Position);
                var arm = rider.Position - center;
                for (var angle = 0f; angle < 360; angle += RoundStep)
                {
                    var at = center + Vector2.Transform(arm, Matrix3x2.CreateRotation(float.DegreesToRadians(angle)));
                    yield return ($"{mover.Entity.Name}'s {rider.Name.ToLowerInvariant()}", Offset(drawn, at));
                }
            }

            yield break;
        }

        var deck = Offset(Union(DrawnPieces(mover.Entity)), -mover.Entity.Position);
        for (var step = 0; step <= WaySteps; step++)
        {
            var at = Vector2.Lerp(mover.initialPosition, mover.final, (float)step / WaySteps);
            yield return (mover.Entity.Name, Offset(deck, at));
        }
    }

    private static bool FloatsOff(Entity piece, Entity character)
    {
        for (var holder = piece; holder is not null && holder != character; holder = holder.Parent)
        {
            if (holder.Find<Particles>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Shows(SpriteView view) => view.Sprite is not null && view.Alpha * view.PoseAlpha > 0;

    /// <summary>
    /// What a sprite covers in the world, posed, turned and mirrored as it is drawn, from the ink of its picture: the box of the
    /// ends of each drawn row.
    /// </summary>
    private static Rect InkOf(SpriteView view)
    {
        var ends = InkOf(view.Sprite!);
        var pose = view.FlipX ? view.Pose * Matrix3x2.CreateScale(-1, 1) : view.Pose;
        var toWorld = pose * view.Entity.ToWorld;
        return ends.Length == 0 ? default : Around(ends.Select(end => Vector2.Transform(end, toWorld)));
    }

    /// <summary>What each drawn row of a sprite covers in the world, posed, turned and mirrored as it is drawn.</summary>
    private static IEnumerable<Rect> InkRowsOf(SpriteView view)
    {
        var pose = view.FlipX ? view.Pose * Matrix3x2.CreateScale(-1, 1) : view.Pose;
        var toWorld = pose * view.Entity.ToWorld;
        return InkOf(view.Sprite!).Chunk(4).Select(row => Around(row.Select(end => Vector2.Transform(end, toWorld))));
    }

    /// <summary>The outer corners of the drawn pixels of each row of a sprite's picture, in the sprite's own space.</summary>
    private static Vector2[] InkOf(Sprite sprite)
    {
        var bounds = sprite.Bounds;
        lock (Inks)
        {
            if (Inks.TryGetValue((sprite.Name, bounds), out var known))
            {
                return known;
            }
        }

        // A pixel a hundredth of a unit, as the art is written.
        var (width, height) =
            ((int)Math.Ceiling(bounds.Width * Sprite.SvgUnits), (int)Math.Ceiling(bounds.Height * Sprite.SvgUnits));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            sprite.Draw(canvas, new SKRect(0, 0, width, height));
        }

        var pixels = bitmap.GetPixelSpan();
        var ends = new List<Vector2>();
        for (var y = 0; y < height; y++)
        {
            var (left, right) = (width, -1);
            for (var x = 0; x < width; x++)
            {
                if (pixels[(y * width + x) * 4 + 3] > Ink)
                {
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
                }
            }

            if (right >= 0)
            {
                var (top, bottom) = (bounds.Max.Y - y / Sprite.SvgUnits, bounds.Max.Y - (y + 1) / Sprite.SvgUnits);
                foreach (var x in new[] { bounds.Min.X + left / Sprite.SvgUnits, bounds.Min.X + (right + 1) / Sprite.SvgUnits })
                {
                    ends.AddRange([new Vector2(x, top), new Vector2(x, bottom)]);
                }
            }
        }

        var drawn = ends.ToArray();
        lock (Inks)
        {
            Inks[(sprite.Name, bounds)] = drawn;
        }

        return drawn;
    }

    private static Rect Around(IEnumerable<Vector2> points)
    {
        var all = points.ToList();
        var min = all.Aggregate(Vector2.Min);
        return new Rect(min, all.Aggregate(Vector2.Max) - min);
    }

    private static Rect Union(IEnumerable<Rect> rects)
    {
        var drawn = rects.Where(rect => rect.Width > 0).ToList();
        if (drawn.Count == 0)
        {
            return default;
        }

        var min = drawn.Select(rect => rect.Min).Aggregate(Vector2.Min);
        return new Rect(min, drawn.Select(rect => rect.Max).Aggregate(Vector2.Max) - min);
    }

    private static string Shown(Rect rect) => $"({rect.Min.X:0.00}, {rect.Min.Y:0.00}) to ({rect.Max.X:0.00}, {rect.Max.Y:0.00})";

    private static Rect Mirrored(Rect rect) => rect with { Min = new Vector2(-rect.Max.X, rect.Min.Y) };

    private static bool Holds(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X && inner.Max.X <= outer.Max.X && inner.Min.Y >= outer.Min.Y && inner.Max.Y <= outer.Max.Y;

    private static Rect WorldBounds(Entity piece) => Transformed(piece.Rect().Bounds, piece.ToWorld);

    private static Rect Transformed(Rect local, Matrix3x2 toWorld)
    {
        var (a, b) = (Vector2.Transform(local.Min, toWorld), Vector2.Transform(local.Max, toWorld));
        var min = Vector2.Min(a, b);
        return new Rect(min, Vector2.Max(a, b) - min);
    }

    private static Rect Offset(Rect rect, Vector2 by) => rect with { Min = rect.Min + by };

    private static void AssertWithin(Rect outer, Rect inner, string what) =>
        Assert.True(Holds(outer, inner), $"{what} at {inner} sticks out of {outer}");
}
