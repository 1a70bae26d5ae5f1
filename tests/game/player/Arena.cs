using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Tests;

/// <summary>A battle of two people, past its intro, on a level cleared down to one long floor whose top is at y = 0.</summary>
internal sealed class Arena : IDisposable
{
    /// <summary>The height of a standing character's centre.</summary>
    public const float Standing = 0.48f;

    public Arena()
    {
        var match = new LevelData { world = 1, humanPlayers = 2, initialPositions = [0, 1] };
        Game = TestGame.InMatch(match);
        Game.Scene.Get("Platforms").Destroy();
        UniqueIds.instance.allSceneComponents.ForEach(prop => prop.Destroy());
        AddGround(new(0, -0.5f), new(9, 1));
        (One, Two) = (Person(1), Person(2));
        Place(One, new(-1.5f, Standing));
        Place(Two, new(2, Standing));
        (One.initialPosition, Two.initialPosition) = (new(-2, 1), new(2, 1));
        Game.RunFor(3);

        PlayerControl Person(int number) => Game.Scene.FindAll<PlayerControl>().Single(control => control.humanID == number);
    }

    public TestGame Game { get; }
    public PlayerControl One { get; }
    public PlayerControl Two { get; }

    public void Dispose() => Game.Dispose();

    public void AddGround(Vector2 at, Vector2 size)
    {
        var ground = Game.Scene.Create("Ground", at);
        ground.Layer = Layers.Ground;
        ground.Add(new BoxCollider { Size = size });
    }

    public void AddBird(Vector2 at) =>
        UniqueIds.instance.allSceneComponents.Add(Game.Scene.Instantiate(JumpButtonControl.Template, at));

    /// <summary>Puts the character there at rest, once any squat that would pull it back to the ground is over.</summary>
    public void Place(PlayerControl character, Vector2 at)
    {
        // For one step after a squat the character barely rises, with the push of its bounce still to come.
        Game.RunUntil(() => character.Rigidbody2DComponent is { Constraints: Freeze.Rotation, VelocityY: <= 0 or > 0.01f });
        (character.Entity.Position, character.Rigidbody2DComponent.Velocity) = (at, Vector2.Zero);
    }

    /// <summary>What <paramref name="look"/> sees in each frame of so many seconds.</summary>
    public List<T> Watch<T>(float seconds, Func<T> look) =>
    [
        .. Enumerable.Range(0, (int)(seconds * Clock.FramesPerSecond)).Select(_ =>
        {
            Game.RunFrames(1);
            return look();
        }),
    ];

    /// <summary>Drops the first character on the second, and returns at the stomp.</summary>
    public void Stomp()
    {
        Place(Two, new(2, Standing));
        Place(One, Two.Entity.Position + new Vector2(0, 1.3f));
        Game.RunUntil(Two.IsDead, 1);
    }
}
