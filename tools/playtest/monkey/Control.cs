namespace PimHoblins.Playtest;

/// <summary>Something that a tap would reach now.</summary>
internal sealed record Control(Entity Entity, Vector2 Point)
{
    public string Name => Entity.Name;

    /// <summary>Its path without the numbers, so that the rows of a list count as one button.</summary>
    public string Kind => string.Concat(Entity.ToString().Where(letter => !char.IsDigit(letter)));

    public static List<Control> AllIn(TestGame game) =>
    [
        .. from target in game.Scene.FindAll<PointerTarget>()
           where target is { IsRunning: true, Interactable: true }
           let spot = UiProbe.Locate(target.Entity)
           where spot is { CoveredBy: null }
           select new Control(target.Entity, spot.Value.Point),
    ];
}
