/*
 * Checks the rules by which the player state machine accepts or refuses a change, and the cheering
 * that follows a kill. Ask calls the machine's change methods by name and returns whether the
 * change was accepted. The theory uses it to try a wanted state from each starting state in turn.
 */
using PimHoblins.Player;
using static PimHoblins.Player.PlayerState;

namespace PimHoblins.Tests;

public sealed class StateMachineTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// The numbers are enum values in ascending order, as GetValues returns them; Restarting has
    /// none because it is refused from nowhere.
    /// </summary>
    [Theory]
    [InlineData(IdleGoingDown, 1, 6, 7, 8, 13, 18, 19, 22)]
    [InlineData(IdleGoingUp, 6, 7, 8, 12, 18, 19, 22)]
    [InlineData(WalkingGoingUp, 6, 7, 18, 19, 22)]
    [InlineData(WalkingGoingDown, 4, 6, 7, 8, 13, 18, 19, 22)]
    [InlineData(Falling, 5, 8, 10, 11, 13, 14, 15, 18, 19, 22)]
    [InlineData(CollidingWithAnotherPlayer, 11, 19)]
    [InlineData(Accelerating, 7, 11, 14, 15, 18, 19, 22)]
    [InlineData(Braking, 6, 11, 14, 15, 18, 19)]
    [InlineData(CollidingWithPlatformFromBelow, 16, 17, 19)]
    [InlineData(EquilibratingAtTheEdgeGoingDown, 5, 6, 7, 8, 12, 13, 16, 18, 19, 22)]
    [InlineData(EquilibratingAtTheEdgeGoingUp, 6, 7, 12, 18, 19, 22)]
    [InlineData(Turning, 18, 19, 22)]
    [InlineData(Killing, 19)]
    [InlineData(Restarting)]
    public void A_state_is_refused_from_exactly_these(PlayerState wanted, params int[] refusing)
    {
        var askable = Enum.GetValues<PlayerState>().Except([Empty, Celebrating]);

        // Restarting clears the previous attempt before each starting state is entered. A starting
        // state that cannot be entered from there drops out of the result.
        Assert.Equal(refusing, askable.Where(from => Ask(Restarting) && Ask(from) && !Ask(wanted)).Select(from => (int)from));
    }

    [Fact]
    public void A_kill_leads_into_eight_cycles_of_celebration()
    {
        var (machine, cheers) = (arena.One.playerFSM, "");
        machine.CelebrationLeft += () => cheers += "L";
        machine.CelebrationRight += () => cheers += "R";

        machine.ChangeToKilling();
        arena.Game.RunFor(5);

        Assert.Equal(string.Concat(Enumerable.Repeat("LR", 8)), cheers);
        Assert.NotEqual(Celebrating, machine.CurrentState());
    }

    /// <summary>
    /// The method is found by the state's name, so renaming one breaks these tests only when they
    /// run.
    /// </summary>
    private bool Ask(PlayerState state) =>
        (bool)typeof(PlayerStateMachine).GetMethod("ChangeTo" + state)!
            .Invoke(arena.One.playerFSM, state == Accelerating ? [1] : [])!;
}
