/*
 * Turns the frame's input events into calls on presses, scrollers and the focused text field.
 * Dispatch delivers the events first, then lets pressed fingers, held keys and the mouse catch up
 * with an interface that may have changed under them. Each pointer id and each Key has its own
 * Press, reused from one press to the next, which sends the events to the targets. A key finds its
 * target by searching the scene for one that lists it and is within reach.
 */
namespace PimHoblins.Engine;

/// <summary>Delivers each frame's mouse, touch and key input to the interface, in the order it happened.</summary>
public sealed class PointerDispatcher
{
    private readonly GameHost host;
    private readonly Dictionary<int, Press> fingers = [];
    private readonly Dictionary<Key, Press> keys;
    private Vector2? mouse;
    private PointerTarget? hovered;

    internal PointerDispatcher(GameHost host)
    {
        this.host = host;
        // Every Key gets its Press up front, so Deliver can index without a check.
        keys = Enum.GetValues<Key>().ToDictionary(key => key, _ => new Press(host));
    }

    /// <summary>The field that typing goes to. While there is one, keys press no buttons.</summary>
    public TextField? Focused { get; internal set; }

    internal void Dispatch()
    {
        host.Find<Alert>()?.HoldBackKey();
        // An open alert takes the focus away before the events are delivered, so this frame's keys
        // can already press buttons.
        if (Focused is { } field && host.Find<Alert>()?.Showing is not null)
        {
            field.Unfocus();
        }

        foreach (var inputEvent in host.Input.Events)
        {
            Deliver(inputEvent);
        }

        foreach (var finger in fingers.Values)
        {
            if (finger.IsDown)
            {
                finger.LookAgain();
            }
        }

        FollowHeldKeys();
        FollowMouse();
    }

    /// <summary>
    /// The centre must resolve to this very entity: a cover, a switched-off target or a child
    /// target in the middle puts it out of reach.
    /// </summary>
    private static bool IsWithinReach(Entity entity) =>
        Hit.CentreOf(entity) is { } centre && Hit.At(entity.Host, centre)?.Receiver == entity;

    /// <summary>
    /// Searches depth first, a parent before its children, so the first match in tree order gets
    /// the key.
    /// </summary>
    private static Entity? FindTarget(List<Entity> entities, Key key, bool wasHeld)
    {
        foreach (var entity in entities)
        {
            if (entity.IsActiveInScene
                && (Answers(entity, key, wasHeld) ? entity : FindTarget(entity.ChildList, key, wasHeld)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static bool Answers(Entity entity, Key key, bool wasHeld)
    {
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is PointerTarget target && target.HasKey(key) && (target.TakesHeldKeys || !wasHeld))
            {
                return IsWithinReach(entity);
            }
        }

        return false;
    }

    private void Deliver(InputEvent input)
    {
        if (input is { Pointer: InputEvent.Mouse, Kind: InputKind.PointerMove or InputKind.Wheel })
        {
            mouse = input.Position;
        }

        switch (input.Kind)
        {
            case InputKind.PointerDown:
                Touch(input.Pointer, input.Position);
                break;
            case InputKind.PointerMove or InputKind.PointerUp
                when fingers.GetValueOrDefault(input.Pointer) is { IsDown: true } finger:
                finger.MoveTo(input.Position);
                if (input.Kind == InputKind.PointerUp)
                {
                    // MoveTo has just updated Over for the point of release, which decides whether
                    // this is a click.
                    finger.End(click: true);
                }

                break;
            case InputKind.Wheel:
                Hit.At(host, input.Position)?.Scroller?.TurnWheel(input.Wheel);
                break;
            // Must stay above the plain KeyDown case, which would otherwise take the focused
            // field's keys.
            case InputKind.KeyDown or InputKind.KeyRepeat or InputKind.Text when Focused is not null:
                Focused.Type(input);
                break;
            case InputKind.KeyDown:
                keys[input.Key].Begin(FindTarget(host.Scene.RootList, input.Key, wasHeld: false));
                break;
            case InputKind.KeyUp:
                // Runs even while a field is focused, so a key pressed before that still comes up.
                // If no press was begun, no target hears of it.
                keys[input.Key].End(click: true);
                break;
        }
    }

    private void Touch(int pointer, Vector2 position)
    {
        var hit = Hit.At(host, position);
        // Focus is cleared before BeginAt, whose Down event may focus another field.
        if (hit?.Receiver != Focused?.Entity)
        {
            Focused?.Unfocus();
        }

        if (!fingers.TryGetValue(pointer, out var finger))
        {
            fingers[pointer] = finger = new Press(host);
        }

        finger.BeginAt(position, hit);
    }

    /// <summary>A held key lets go of a button that gets covered, and takes hold of one that comes within reach.</summary>
    private void FollowHeldKeys()
    {
        foreach (var (key, press) in keys)
        {
            // A key that found no target stays down and searches again each frame, but then only a
            // target with TakesHeldKeys will do.
            if (press.IsDown && (press.Over is null || !IsWithinReach(press.Over)))
            {
                press.Begin(Focused is null ? FindTarget(host.Scene.RootList, key, wasHeld: true) : null);
            }
        }
    }

    private void FollowMouse()
    {
        hovered?.IsHovered = false;
        hovered = mouse is { } pixel ? Hit.At(host, pixel)?.Receiver?.Find<PointerTarget>() : null;
        hovered?.IsHovered = true;
    }
}
