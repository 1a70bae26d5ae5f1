using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>
/// Watches what one client is shown of the others and of the room's objects, and fails when any of it gets stuck.
/// </summary>
public sealed class RoomLookout
{
    /// <summary>The longest honest wait is a show-hide phase of six seconds that a new master begins afresh at its end.</summary>
    private const float StuckSeconds = 13;

    private readonly TestGame game;
    private readonly List<Watch> watches = [];

    public RoomLookout(TestGame game)
    {
        this.game = game;
        foreach (var copy in game.Battle.Characters.Where(character => character.IsOnlineAndRemote))
        {
            var number = copy.OnlinePlayer!.Number;
            Add(
                $"{copy.nickname}'s copy is out of play",
                () => !copy.Exists || IsSolid(copy) || !game.Battle.CanReturnToGame(number));
            AddMoving(copy.Entity, () => copy.Entity.Position.Y);
        }

        foreach (var platform in game.Scene.FindAll<MovingPlatformer>().Where(platform => platform is not MovingPlatformerHelper))
        {
            // Characters who keep landing on a platform keep it halted, which only the master knows.
            var entity = platform.Entity;
            AddMoving(entity, () => (entity.Position, platform.circularChild?.Rotation), () => IsHalted(platform));
        }

        game.Scene.FindAll<ShowHidePlatform>()
            .ForEach(blinker => AddMoving(blinker.Entity, () => blinker.Entity.Get<Collider>().Enabled));
        game.Scene.FindAll<ConquerBirdControl>().ForEach(hen => AddMoving(hen.Entity, () => hen.Entity.Position));
    }

    /// <exception cref="PlaytestException">Something has been stuck for too long.</exception>
    public void Check()
    {
        foreach (var watch in watches)
        {
            if (watch.IsWell())
            {
                watch.LastWell = game.Seconds;
            }
            else if (game.Seconds - watch.LastWell > StuckSeconds)
            {
                throw new PlaytestException($"For {game.Account.displayName}, {watch.Fault} after {game.Seconds:0} s.");
            }
        }
    }

    private static bool IsSolid(PlayerControl copy) =>
        copy is { IsRunning: true, head.Active: true, collider2D.Enabled: true, chaseType: ChaseType.None, isInvencible: false };

    private bool IsHalted(MovingPlatformer platform)
    {
        var master = game.World.Games.FirstOrDefault(other => other.Room.IsMaster);
        var halted = master?.Room.FindView(platform.View.Id)?.Entity.Get<MovingPlatformer>() is { isRunning: false };
        game.Host.MakeCurrent();
        return halted;
    }

    private void AddMoving<T>(Entity entity, Func<T> state, Func<bool>? isExcused = null)
    {
        var last = state();
        Add($"{entity.Name} stands still", () =>
        {
            (var before, last) = (last, state());
            return !EqualityComparer<T>.Default.Equals(before, last) || !entity.IsActiveInScene || isExcused?.Invoke() == true;
        });
    }

    private void Add(string fault, Func<bool> isWell) => watches.Add(new Watch(fault, isWell) { LastWell = game.Seconds });

    private sealed record Watch(string Fault, Func<bool> IsWell)
    {
        public double LastWell { get; set; }
    }
}
