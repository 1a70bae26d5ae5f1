using PimHoblins.Theme;

namespace PimHoblins.Player;

/// <summary>
/// The steering buttons along the bottom of a level, for one to four people. Below a landscape level they stand in the
/// middle of the bar that a taller window leaves there, where it holds them whole, else along the level's bottom.
/// </summary>
public static class ButtonsLayout
{
    private const float Margin = 10;

    /// <summary>Each person's left and right key.</summary>
    public static IReadOnlyList<(Key Left, Key Right)> Keys { get; } =
        [(Key.A, Key.D), (Key.Left, Key.Right), (Key.J, Key.L), (Key.V, Key.B)];

    /// <summary>What is printed on a key.</summary>
    public static string CapOf(Key key) => key switch { Key.Left => "←", Key.Right => "→", _ => key.ToString() };

    public static Canvas AddTo(Scene scene, bool isLandscape)
    {
        var canvas = scene.Create("Main Canvas").AddCanvas(UiOrder.Hud);
        canvas.SpansWindow = isLandscape;
        var controller = canvas.Entity.Add<ButtonsController>();
        var screen = isLandscape ? canvas.PictureSize : new Vector2(Canvas.ShortSide, canvas.Size.Y);
        var height = screen.X > screen.Y ? 42 : 54;
        for (var people = 1; people <= Utilities.MaxPlayersPerMatch; people++)
        {
            controller.setsOfButtons.Add(AddSet(canvas, people, screen, height));
        }

        var buttons = controller.setsOfButtons.SelectMany(set => set.FindAllInChildren<ButtonControl>());
        canvas.Entity.Add(new BarStrip
        {
            canvas = canvas,
            pieces = [.. buttons.Select(button => button.Entity)],
            fromEdge = Margin + height / 2f,
            atTheBottom = true,
        });

        controller.accelerateVictoryButton = canvas.AddButton("Accelerate Victory Button", Tone.Yellow, 150, 46)
            .Term("fastForward").WithIcon(Icons.Forward).Pin(Anchor.Bottom, 0, 100).Scaled(0).Hidden();
        return canvas;
    }

    /// <summary>A pair of buttons, each with the four pointer entries of its own that a wiring comes after.</summary>
    public static UiRect AddGroup(Component set, int person, bool alone, Vector2 middle, float distance, Vector2 size)
    {
        var group = set.AddGroup("P" + (person + 1), 0, 0);
        var left = AddButton(group, "Left Button " + (person + 1), -1, size, Keys[person].Left, alone ? [Key.Left] : []);
        var right = AddButton(group, "Right Button " + (person + 1), 1, size, Keys[person].Right, alone ? [Key.Right] : []);
        left.At(middle.X - distance / 2, middle.Y).opposite = right;
        right.At(middle.X + distance / 2, middle.Y).opposite = left;
        if (alone)
        {
            group.AddGroup("Middle", 0, 0).At(middle.X, middle.Y);
        }

        return group;
    }

    private static Entity AddSet(Canvas canvas, int people, Vector2 screen, float height)
    {
        var set = canvas.AddGroup("Buttons" + people, 0, 0).Stretch().Hidden();
        var room = (screen.X - Margin) / people;
        var gap = people == 1 ? Margin : 3;
        var size = new Vector2(Math.Min((room - Margin - gap) / 2, screen.X > screen.Y ? 66 : 96), height);

        // Measured from the bottom of the set, which the canvas keeps at the bottom of what it covers; the strip moves them
        // up by the bar under a landscape level. The controller's lowering of the set brings it down to the margin.
        var y = Margin + size.Y / 2 + ButtonsController.NarrowScreenDrop(canvas);

        // One person's buttons sit in the two corners, so that mirroring them at every wiring leaves them where they are.
        var distance = people == 1 ? screen.X - 2 * Margin - size.X : size.X + gap;
        var outermost = (screen.X - distance - size.X) / 2 - Margin;
        for (var person = 0; person < people; person++)
        {
            var x = people == 1 ? 0 : float.Lerp(-outermost, outermost, (float)person / (people - 1));
            AddGroup(set, person, people == 1, new Vector2(x, y), distance, size).Pin(Anchor.Bottom);
        }

        return set.Entity;
    }

    private static ButtonControl AddButton(UiRect group, string name, int side, Vector2 size, Key key, Key[] moreKeys)
    {
        var button = group.AddGroup(name, size.X, size.Y);
        var control = new ButtonControl();
        AddPlate(button, "buttonSide", "ui/steering#side", size).At(0, -control.buttonPressedSize);
        var face = AddPlate(button, "button", "ui/steering#face", size);
        var narrow = size.X < 60;
        var arrow = Math.Min(size.Y * 0.6f, size.X * 0.62f);
        face.AddPicture("Arrow", side < 0 ? Icons.Left : Icons.Right, arrow, arrow)
            .At(narrow ? 0 : side * 4, narrow ? size.Y * 0.16f : 0);
        var innerCorner = side < 0 ? Anchor.BottomRight : Anchor.BottomLeft;
        face.AddKeyCap("Key", CapOf(key)).Pin(narrow ? Anchor.Bottom : innerCorner, narrow ? 0 : side * 15, 13).Scaled(0.85f);

        var trigger = button.Entity.Add(new PointerTrigger { Keys = [key, .. moreKeys] });
        trigger.Entries.AddRange(
        [
            new(PointerEvent.Enter, control.ButtonPressed), new(PointerEvent.Down, control.ButtonPressed),
            new(PointerEvent.Up, control.ButtonReleased), new(PointerEvent.Exit, control.ButtonReleased),
        ]);
        return button.Entity.Add(control);
    }

    private static Image AddPlate(UiRect button, string name, string art, Vector2 size)
    {
        var plate = button.AddPicture(name, art, size.X, size.Y);
        plate.Sprite = plate.Sprite!.Resized(size / Sprite.SvgUnits);
        plate.Entity.Add(ColorsChanger.ForArt());
        return plate;
    }
}
