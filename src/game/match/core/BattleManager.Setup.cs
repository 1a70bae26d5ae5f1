/*
 * Turns a level description into a playable match, from head count and spawn points to costumes,
 * counters and the opening zoom. StartGame runs the steps, and they leave their results in
 * levelData, in the lists of positions and colours or in the three tables by team, where later
 * steps read them. SetupPlayers fills those tables, so a step that walks Characters must come
 * after it. A mode can override single steps and keep the order.
 */
using PimHoblins.Account;
using PimHoblins.Player;

namespace PimHoblins.Match;

// The steps that build a match, in the order they run.
public partial class BattleManager
{
    private const int OtherColorCount = Utilities.MaxPlayersPerMatch - 1;
    private const float BigCharacterLift = 2;
    private const float TeamSymbolHeight = 0.4f;

    /// <summary>
    /// Two players get 3 lives each; otherwise everybody gets as many as there are players, so 4 in
    /// a match of four.
    /// </summary>
    private int StartingLives => playersCount == 2 ? 3 : playersCount;

    protected void CheckBotsAndPlayersCount()
    {
        // Only the bots give way: if the limit is 4, 2 humans with 3 bots become 2 and 2. The
        // humans are not cut, so their number must fit already.
        levelData.botsCount = Math.Min(levelData.botsCount, Utilities.MaxPlayersPerMatch - levelData.humanPlayers);
        playersCount = levelData.humanPlayers + levelData.botsCount;
    }

    protected virtual void DefinePlayerPositions()
    {
        CheckBotsAndPlayersCount();
        // A given list keeps its order and loses what exceeds playersCount; without one, three
        // players get points 0, 1 and 2 in random order. One character is created for each entry.
        listOfPositions = levelData.initialPositions is { Length: > 0 } given
            ? [.. given.Take(playersCount)]
            : Utilities.ShuffleList(Enumerable.Range(0, playersCount).ToList());
    }

    protected virtual void DefinePlayerTeams()
    {
        if (levelData.team?.Length >= playersCount)
        {
            return;
        }

        // Entries go by creation order, humans first, so in OneAgainstAll the first human stands
        // alone. A smaller match leaves the last entries unread.
        levelData.team = levelData.teamMode switch
        {
            TeamMode.Couple => [.. Utilities.ShuffleList<int>([0, 0, 1, 1])],
            TeamMode.OneAgainstAll => [0, 1, 1, 1],
            _ => [0, 1, 2, 3],
        };
    }

    protected virtual void DefinePlayersColors()
    {
        var own = SkinManager.instance.PlayerColorID;
        listOfColors = [];
        for (var k = 0; k < OtherColorCount; k++)
        {
            var candidate = levelData.playersColor?.Length > k ? levelData.playersColor[k] : own;
            // With own palette 3 and [5, 5, 3] given, the first 5 stays, the second is redrawn as
            // a duplicate and the 3 as the player's own. A slot without a given colour starts as
            // own, which forces a draw. The loop can end only if there are more palettes than
            // OtherColorCount.
            while (candidate == own || listOfColors.Contains(candidate))
            {
                candidate = Random.Range(0, SkinManager.instance.colorPalettesOrder.Count);
            }

            listOfColors.Add(candidate);
        }

        levelData.playersColor = [.. listOfColors];
    }

    protected virtual void CreatePointsCounters()
    {
        currentPointsCanvas = Scene.Get(CounterTemplates.HeartsCanvasName(levelData.isLandscape)).Get<Canvas>();
        Scene.Get(ModeObjects.RootName).Active = false;
        for (var position = 0; position < Utilities.MaxPlayersPerMatch; position++)
        {
            // Counters belong to spawn points but count from 1: positions [2, 0] show Life3 and
            // Life1.
            CounterObject(position + 1).Active = listOfPositions.Contains(position);
        }
    }

    /// <summary>For the modes that count points: numbers take the place of the level's hearts.</summary>
    protected internal void ReplaceHeartsWithPoints()
    {
        Scene.Get(CounterTemplates.HeartsCanvasName(levelData.isLandscape)).Destroy();
        // CounterObject reads this field, so it answers from the new canvas from here on. Which
        // counters were shown or hidden among the hearts is not carried over.
        currentPointsCanvas = Scene.Instantiate(levelData.isLandscape ? landscapePointsCanvas : pointsCanvas).Get<Canvas>();
    }

    /// <summary>One of the four counters, numbered from 1, shown or not.</summary>
    protected internal Entity CounterObject(int number) => currentPointsCanvas.Entity.Child($"Life{number}");

    protected internal void HideCounters()
    {
        for (var number = 1; number <= Utilities.MaxPlayersPerMatch; number++)
        {
            CounterObject(number).Active = false;
        }
    }

    protected virtual void SetupBGColor() { }

    protected virtual List<Entity> CreatePlayers()
    {
        var spawnPoints = Scene.Get("Instantiation Positions");
        var players = new List<Entity>();
        foreach (var (index, positionIndex) in listOfPositions.Index())
        {
            var position = spawnPoints.Children[positionIndex].Position;
            var player = PlayerInstance(positionIndex, position);
            var control = player.Get<PlayerControl>();
            control.initialPosition = position;
            // The first entries become humans 1, 2 and so on. The rest become bots through their
            // AIControl, which is what IsBot looks for.
            if (index < levelData.humanPlayers)
            {
                control.humanID = index + 1;
            }
            else
            {
                player.Add<AIControl>();
            }

            players.Add(player);
        }

        spawnPoints.Destroy();
        return players;
    }

    /// <summary>
    /// The spawn point also chooses the character, so playersPrefab needs an entry for each
    /// position in use.
    /// </summary>
    protected virtual Entity PlayerInstance(int positionIndex, Vector2 initialPosition) =>
        Scene.Instantiate(playersPrefab[positionIndex], initialPosition);

    protected virtual void SetupPlayers(List<Entity> players)
    {
        foreach (var (index, player) in players.Index())
        {
            var control = player.Get<PlayerControl>();
            var team = control.team = levelData.team![index];
            // All three tables get a team at the same moment, which keeps their order equal. Teams
            // [1, 0, 1] give the keys 1, 0, and Characters then yields the first, third and second
            // character created.
            playersControlByTeam.TryAdd(team, []);
            lifesByTeam.TryAdd(team, []);
            pointsManagerByTeam.TryAdd(team, []);
            playersControlByTeam[team].Add(control);
            lifesByTeam[team].Add(StartingLives);
        }
    }

    protected virtual void SetupBootColors()
    {
        // Human 2 takes entry 0, human 3 entry 1, and the bots go on behind them: with two humans
        // they start at 1.
        var nextForBot = levelData.humanPlayers - 1;
        foreach (var character in Characters)
        {
            character.SetupColor(character.humanID switch
            {
                0 => listOfColors[nextForBot++],
                1 => SkinManager.instance.PlayerColorID,
                var human => listOfColors[human - 2],
            });
        }
    }

    protected virtual void SetupTeamMode(bool humanPlayerHasIdentificator)
    {
        var hasTeam = levelData.teamMode == TeamMode.Couple;
        foreach (var character in Characters)
        {
            if (hasTeam)
            {
                PutAbove(character, teamSymbolPrefab, paletteID: character.team, lift: 0);
            }
            else if (levelData.teamMode == TeamMode.OneAgainstAll && IsBot(character))
            {
                // The bots take the colour of their team's first member, which SetupBootColors
                // must have set before.
                character.SetupColor(playersControlByTeam[character.team][0].colorID);
            }

            SetupPlayerIdentificator(humanPlayerHasIdentificator, character, hasTeam);
        }
    }

    protected virtual void SetupPlayerIdentificator(bool humanPlayerHasIdentificator, PlayerControl playerControl, bool hasTeam)
    {
        if (humanPlayerHasIdentificator && playerControl.humanID != 0)
        {
            AddMarker(playerControl, hasTeam);
        }
    }

    protected void AddMarker(PlayerControl character, bool hasTeam) =>
        PutAbove(character, playerIdentificatorPrefab, character.colorID, hasTeam ? TeamSymbolHeight : 0);

    protected virtual void SetupSkins()
    {
        var own = SkinManager.instance.PlayerSkinID;
        if (levelData.shames is null || levelData.shames.Length < playersCount - 1)
        {
            levelData.shames = DrawCostumes(playersCount - 1, own);
        }

        var next = 0;
        foreach (var character in Characters)
        {
            character.SetupSkin(character.humanID == 1 ? own : levelData.shames[next++]);
        }
    }

    protected virtual void SetupPointsCounter()
    {
        foreach (var character in Characters)
        {
            // Added in the order of Characters, so a counter has the same place in its team as its
            // character and lives.
            pointsManagerByTeam[character.team].Add(SetupPointCounter(character.characterID, character.colorID, StartingLives));
        }
    }

    protected virtual PointsManager SetupPointCounter(int playerID, int playerColorID, int pointsCount)
    {
        var hearts = CounterObject(playerID).Get<HeartManager>();
        hearts.SetupLife(pointsCount, playerColorID, shouldAnimate: false);
        Log.Debug($"SetupPointCounter: playerID: {playerID} playerColorID: {playerColorID}");
        return hearts;
    }

    protected virtual void SetupButtons()
    {
        // The order is team by team: three humans in teams [0, 1, 0] are handed over as 1, 3, 2.
        List<Entity> humans = [.. Characters.Where(character => !IsBot(character)).Select(character => character.Entity)];
        Scene.Get<ButtonsController>().SetupButtons(levelData.humanPlayers, humans);
    }

    /// <summary>
    /// Aims at the last human in team order, or at the origin when only bots play.
    /// </summary>
    protected virtual void SetupCameraZoom() =>
        ZoomOn(Characters.LastOrDefault(character => character.humanID > 0)?.Entity.Position ?? Vector2.Zero);

    /// <summary>Aims the close-up with which the match opens.</summary>
    protected void ZoomOn(Vector2 target) => Scene.Find<CameraZoom>()?.SetupZoom(target);

    protected virtual void StartCameraZoom() => Scene.Find<CameraZoom>()?.StartZoom();

    protected virtual void ShowIntroGame()
    {
        StartCameraZoom();
        Scene.Find<StartController>()?.StartLevelIntro();
    }

    /// <summary>Leaves only the match's add-on switched on. It is not among the steps of <see cref="StartGame"/>.</summary>
    protected virtual void SetupLevelAddOn()
    {
        var addOns = Scene.Get("AddOn Settings");
        addOns.Active = levelData.addOnMode != AddOnMode.None;
        if (!addOns.Active)
        {
            return;
        }

        foreach (var addOn in addOns.Children)
        {
            addOn.Active = addOn.Name == levelData.addOnMode.ToString();
            foreach (var character in addOn.Active ? Characters : [])
            {
                addOn.Get<AddOnManager>().AddInteractorToPlayer(character);
            }
        }
    }

    private static void PutAbove(PlayerControl character, Template sign, int paletteID, float lift)
    {
        var entity = character.Entity.AddChild(sign);
        // Adds to the height that the sign's template sets: a marker starts at 0.78, so on a big
        // character in a team it ends at 0.78 + 0.4 + 2 = 3.18.
        entity.LocalPosition += new Vector2(0, lift + (character.isBig ? BigCharacterLift : 0));
        entity.Paint(paletteID);
    }

    /// <summary>
    /// Different costumes, neither the plain boot nor the player's own. They come from the released ones while there are enough,
    /// which before signing in there are not.
    /// </summary>
    private int[] DrawCostumes(int count, int own)
    {
        var catalogueSize = SkinManager.instance.shameDatasOrder.Count;
        var pool = Candidates(Math.Min(OnlineAccountManager.instance.shamesCount, catalogueSize));
        if (pool.Count < count)
        {
            pool = Candidates(catalogueSize);
        }

        Utilities.ShuffleList(pool);
        // A pool that is still too small is walked again: [4, 2] for three gives 4, 2, 4. An empty
        // one gives 0, the plain boot.
        return [.. Enumerable.Range(0, count).Select(k => pool.Count == 0 ? 0 : pool[k % pool.Count])];

        List<int> Candidates(int below) => [.. Enumerable.Range(0, Math.Max(below, 0)).Where(id => id != 0 && id != own)];
    }
}
