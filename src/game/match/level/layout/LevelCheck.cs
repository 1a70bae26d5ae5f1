/*
 * Run walks the level's lists in a fixed order and stops at the first fault, since every check
 * ends in Require, which throws. CheckEach builds the name of each item, such as "boxes[2]", and
 * hands it down so that the message can point at the item. The ids claimed on the way collect in
 * one dictionary, so an instance is good for a single Run: a second would find every id already
 * taken.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Finds what would spoil a match on a level, and refuses the level naming its file and the object at fault.</summary>
public sealed class LevelCheck(AssetLibrary assets, string file, LevelFile level)
{
    /// <summary>
    /// Shared by all kinds of object, so a box and a bird cannot have the same id either.
    /// </summary>
    private readonly Dictionary<int, string> namesById = [];

    /// <exception cref="ContentException">For the first fault.</exception>
    public void Run()
    {
        Require(level.Spawns.Length == Utilities.MaxPlayersPerMatch, "spawns", $"needs {Utilities.MaxPlayersPerMatch} points");
        RequireArt("background", level.Background);
        CheckEach("decor", level.Decor, (name, item) => RequireArt(name, "decor#" + item.Picture));
        CheckEach("platforms", level.Platforms, (name, platform) =>
        {
            RequireArt(name, "tiles#" + platform.Tile);
            RequirePositive(name, "width and height", platform.Width, platform.Height);
        });
        CheckProps();
    }

    private void CheckProps()
    {
        CheckEach("jumpBirds", level.JumpBirds, (name, bird) => CheckProp(name, bird.Id, "seconds", bird.Seconds));
        CheckEach("movingPlatforms", level.MovingPlatforms, (name, platform) =>
            CheckProp(name, platform.Id, "width and seconds", platform.Width, platform.Seconds));
        CheckEach("wheels", level.Wheels, CheckWheel);
        CheckEach("showHidePairs", level.ShowHidePairs, (name, pair) =>
        {
            CheckProp(name + ".solid", pair.Solid.Id, "width and height", pair.Solid.Width, pair.Solid.Height);
            CheckProp(name + ".ghost", pair.Ghost.Id, "width and height", pair.Ghost.Width, pair.Ghost.Height);
        });
        CheckEach("boostPads", level.BoostPads, (name, pad) =>
        {
            Claim(name, pad.Id);
            // One axis may be zero: (3, 0) passes, while (0, 0) and (-1, 5) are refused.
            Require(pad.Push is { X: >= 0, Y: >= 0 } && pad.Push != Vector2.Zero, name, "needs a push, with nothing negative");
        });
        CheckEach("boxes", level.Boxes, (name, box) =>
        {
            Claim(name, box.Id);
            // Only birds listed in JumpBirds without a To count as hovering; the id of a bird on a
            // wheel's seat is refused here.
            var isThere = level.JumpBirds.Any(bird => bird.Id == box.Reveals && bird.To is null)
                || level.BoostPads.Any(pad => pad.Id == box.Reveals);
            Require(box.Reveals == 0 || isThere, name, $"reveals {box.Reveals}, which is no hovering jump bird or boost pad");
        });
    }

    private void CheckWheel(string name, LevelFile.Wheel wheel)
    {
        // The seat count goes in as a value that must be above 0, so a wheel without seats is
        // refused.
        CheckProp(name, wheel.Id, "radius, degreesPerStep and seats", wheel.Radius, wheel.DegreesPerStep, wheel.Seats.Length);
        CheckEach(name + ".seats", wheel.Seats, (seatName, seat) =>
        {
            RequirePositive(seatName, "width", seat.Width);
            // A seat without a BirdId holds a platform and claims no id.
            if (seat.BirdId is { } id)
            {
                Claim(seatName, id);
            }
        });
    }

    private void CheckEach<T>(string list, T[] items, Action<string, T> check)
    {
        foreach (var (index, item) in items.Index())
        {
            // Comes before the check, which reads the item's members and would fail on null
            // without naming the item.
            Require(item is not null, $"{list}[{index}]", "is missing");
            check($"{list}[{index}]", item);
        }
    }

    private void CheckProp(string name, int id, string fields, params float[] values)
    {
        Claim(name, id);
        RequirePositive(name, fields, values);
    }

    private void Claim(string name, int id)
    {
        RequirePositive(name, "id", id);
        // The message is built even when the id is free. TryAdd runs before it, so the lookup
        // always finds an entry: the earlier holder's name on a clash, otherwise this one's own.
        Require(namesById.TryAdd(id, name), name, $"has the id {id} of \"{namesById[id]}\"");
    }

    /// <summary>
    /// NaN is refused too, as it is not above 0.
    /// </summary>
    private void RequirePositive(string name, string fields, params float[] values) =>
        Require(values.All(value => value > 0), name, $"needs its {fields} above 0");

    private void RequireArt(string name, string picture) =>
        Require(assets.HasSprite($"themes/{level.Theme}/{picture}"), name, $"needs \"{picture}\" in the theme \"{level.Theme}\"");

    private void Require(bool holds, string name, string complaint)
    {
        if (!holds)
        {
            throw new ContentException($"{file}: \"{name}\" {complaint}.");
        }
    }
}
