/*
 * Checks which button, trigger, field or alert answers to pointers, keys and typed text. The tests
 * send input through the shared stage, and the triggers write their events into heard. Heard joins
 * these into one string and empties the list, so an assertion covers just what came since the last
 * one. xUnit makes a new instance for each test, so neither stage nor heard carries over.
 */
using static PimHoblins.Engine.InputKind;

namespace PimHoblins.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly UiStage stage = new();
    private readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_click_within_one_frame_counts_but_one_that_ends_elsewhere_does_not()
    {
        var clicks = 0;
        stage.Add<Button>("Button").Clicked += () => clicks++;
        stage.Click(0, 0);
        // The button reaches 40 units from its centre, so x 100 is off it. Neither a press that
        // ends outside nor one that starts there is a click, and the count stays at 1.
        stage.Send(PointerDown, 0, 0);
        stage.Send(PointerUp, 100, 0);
        stage.Send(PointerDown, 100, 0);
        stage.Send(PointerUp, 0, 0);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hovering_does_not_steer_but_sliding_a_pressed_pointer_does()
    {
        var left = Trigger("L", -50);
        Trigger("R", 50);
        stage.Send(PointerMove, -50, 0);
        Assert.True(left.IsHovered);
        Assert.Equal("", Heard());

        stage.Send(PointerDown, -50, 0);
        stage.Send(PointerMove, 50, 0);
        stage.Send(PointerUp, 50, 0);
        // The triggers span -90 to -10 and 10 to 90. R gets an Up without a Down of its own,
        // because the press began on L.
        Assert.Equal("L.Enter L.Down L.Exit R.Enter R.Up R.Exit", Heard());
    }

    [Fact]
    public void A_button_under_a_key_and_a_finger_is_held_until_both_let_go()
    {
        Trigger("L", -50).Keys = [Key.A];
        Trigger("R", 50);
        stage.Send(new InputEvent(KeyDown, Key: Key.A));
        Assert.Equal("L.Enter L.Down", Heard());

        stage.Send(PointerDown, -50, 0, pointer: 1);
        stage.Send(PointerDown, 50, 0, pointer: 2);
        // The finger on L reports Enter and Down again although the key holds it already; Up and
        // Exit wait until the last of the two lets go.
        Assert.Equal("L.Enter L.Down R.Enter R.Down", Heard());
        stage.Send(PointerUp, -50, 0, pointer: 1);
        Assert.Equal("", Heard());
        stage.Send(new InputEvent(KeyUp, Key: Key.A));
        Assert.Equal("L.Up L.Exit", Heard());
    }

    [Fact]
    public void A_held_key_lets_go_while_its_button_is_covered_and_takes_hold_again_after()
    {
        Trigger("L", 0).Keys = [Key.A];
        stage.Send(new InputEvent(KeyDown, Key: Key.A));
        // The key stays down throughout, so the release and the new press both come from the cover
        // alone.
        var cover = stage.Add<Image>("Cover");
        cover.BlocksPointer = true;
        stage.Run(3);
        Assert.Equal("L.Enter L.Down L.Up L.Exit", Heard());

        cover.Entity.Destroy();
        stage.Run(3);
        Assert.Equal("L.Enter L.Down", Heard());
    }

    /// <summary>
    /// The words of a case steer the setup through Contains and EndsWith, so a new wording can
    /// change what is built.
    /// </summary>
    [Theory]
    [InlineData("a picture", true)]
    [InlineData("a blocker", false)]
    [InlineData("a blocker on a canvas behind", true)]
    [InlineData("a blocker in a group that lets through", true)]
    [InlineData("a mask", false)]
    public void The_probe_agrees_with_what_a_tap_reaches(string obstacle, bool reached)
    {
        var clicked = false;
        // The button lies 100 to the left of a holder at 100, so at the centre and under the
        // obstacle. That is outside the holder's own 60 to 140, which is why its mask cuts the
        // button off.
        var holder = stage.Add<UiGroup>("Holder", 100, 0);
        stage.Add<Button>("Button", -100, 0, holder).Clicked += () => clicked = true;
        var behind = stage.Host.Scene.Create("Behind").Add(new Canvas { Order = -1 });
        var image = stage.Add<Image>("Obstacle", parent: obstacle.EndsWith("behind") ? behind : null);
        image.BlocksPointer = obstacle.Contains("blocker");
        image.Entity.Add<UiGroup>().BlocksPointer = !obstacle.EndsWith("through");
        holder.Entity.Add<Mask>().Enabled = obstacle == "a mask";

        stage.Click(0, 0);
        var spot = UiProbe.Locate("Holder/Button")!.Value;
        Assert.Equal((reached, reached), (clicked, spot.CoveredBy is null));
        Assert.True(Vector2.Distance(stage.Pixel(0, 0), spot.Point) < 0.1f);
    }

    [Fact]
    public void A_field_takes_typing_and_keeps_it_from_the_steering_keys()
    {
        Trigger("L", -100).Keys = [Key.A];
        var field = stage.Add<TextField>("Field");
        (field.Label, field.Placeholder) = (stage.Add<Label>("Text"), stage.Add<Label>("Placeholder"));
        field.MaxLength = 5;
        field.Submitted += heard.Add;

        stage.Click(0, 0);
        stage.Press(Key.A);
        stage.Send(new InputEvent(Text, Text: "a\nb😀"));
        stage.Press(Key.Backspace);
        stage.Send(new InputEvent(Text, Text: "cdefg"));
        stage.Press(Key.Enter);
        stage.Send(new InputEvent(Text, Text: "x"));
        // The line break is not taken in, Backspace removes the emoji with both its chars, and the
        // limit of 5 cuts off "fg". Heard gives the submitted text alone, so key A did not reach
        // L.
        Assert.Equal(("abcde", "abcde"), (Heard(), field.Label.Text));
    }

    [Fact]
    public void A_field_counts_its_length_in_the_characters_that_the_player_sees()
    {
        var field = stage.Add<TextField>("Field");
        (field.Label, field.Placeholder) = (stage.Add<Label>("Text"), stage.Add<Label>("Placeholder"));
        field.MaxLength = 2;

        stage.Click(0, 0);
        // The e with two accents and the flag of two code points count as one character each,
        // though they are seven chars together; x would be the third.
        stage.Send(new InputEvent(Text, Text: "e\u0301\u0302🇫🇷x"));
        Assert.Equal("e\u0301\u0302🇫🇷", field.Text);
    }

    [Fact]
    public void Alerts_queue_block_the_screen_and_outlive_it()
    {
        Trigger("L", 0);
        Alert.Show("First", "", ["no", "yes"], index => heard.Add($"first:{index}"));
        Alert.Show("Second", "", ["no", "yes"], index => heard.Add($"second:{index}"));
        stage.Click(0, 0);
        // Escape answers the first alert with index 1 and is hidden from the game, whereas Enter
        // below leaves the second alert open.
        stage.Press(Key.Escape);
        Assert.False(stage.Host.Input.WasPressed(Key.Escape));

        stage.Host.Scene.Load("Other");
        stage.Press(Key.Enter);
        Assert.Equal("Second", Alert.Current.Showing?.Title);
        stage.Click(0, 200);
        Assert.Equal("first:1 second:0", Heard());
        Assert.Empty(stage.Host.Scene.Roots);
    }

    private PointerTrigger Trigger(string name, float x)
    {
        var trigger = stage.Add<PointerTrigger>(name, x);
        trigger.Entries.AddRange(Enum.GetValues<PointerEvent>().Except([PointerEvent.Click])
            .Select(kind => new PointerEntry(kind, () => heard.Add($"{name}.{kind}"))));
        return trigger;
    }

    private string Heard()
    {
        var all = string.Join(' ', heard);
        heard.Clear();
        return all;
    }
}
