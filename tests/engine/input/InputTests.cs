/*
 * Checks that a consumed key press no longer counts as pressed, though its event keeps its place
 * in the frame's list.
 */
namespace PimHoblins.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void Consuming_a_key_hides_it_without_moving_the_events_after_it()
    {
        using var stage = new Stage();
        var (input, release) = (stage.Host.Input, new InputEvent(InputKind.KeyUp, Key: Key.A));
        input.Queue(new InputEvent(InputKind.KeyDown, Key: Key.Escape));
        input.Queue(release);
        stage.Run();

        input.Consume(Key.Escape);

        Assert.False(input.WasPressed(Key.Escape));
        // The hidden press still holds index 0; removing it would shift the release for anyone
        // walking the list by index.
        Assert.Equal(1, input.Events.IndexOf(release));
    }
}
