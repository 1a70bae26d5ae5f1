/*
 * Builds the pieces of the end screens: bright and gloomy cards, the podium, a loser's rain cloud
 * and a standing figure. Both kinds of card go through AddCard, which makes the frame and a masked
 * window and then calls back for twelve pieces of decor. AddPodium lays out one high place and a
 * lower row as PodiumSlots and hands them to a Podium, whose Show later fills, shifts or removes
 * them.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>The pieces that the end screens are made of.</summary>
public static class PodiumLayout
{
    public const float CardWidth = 296;
    public const float CardHeight = 396;

    private const float WinnerSize = 164;
    private const float LoserSize = 92;
    /// <summary>
    /// Must not be a multiple of 5: AddCard takes row i * 5 % 12, which runs 0, 5, 10, 3, 8 and so
    /// on through all twelve rows, while 10 pieces would share rows 0 and 5.
    /// </summary>
    private const int DecorPieces = 12;

    /// <summary>A bright card with bubbles rising through it.</summary>
    public static Image AddVictoryCard(this Component parent, string name, float width = CardWidth, float height = CardHeight) =>
        AddCard(parent, name, Tone.Teal, Tone.Blue, width, height, (window, index) =>
        {
            // Runs through 14, 25, 36 and 47; a corner radius of half the size makes the box a
            // circle.
            var size = 14 + index % 4 * 11;
            return window.AddBox("Bubble", Color.White.WithAlpha(0.16f), size, size, size / 2f).Entity.Add<VictoryBGObject>();
        });

    /// <summary>A gloomy card with rain running down it.</summary>
    public static Image AddDefeatCard(this Component parent, string name, float width = CardWidth, float height = CardHeight) =>
        AddCard(parent, name, Color.Hex(0x5a68a8), Tone.Night, width, height, (window, index) =>
            window.AddBox("Streak", Color.White.WithAlpha(0.14f), 4, 22 + index % 3 * 12, 2).Entity.Add<DefeatedBGObject>());

    /// <summary>Four places, laid out to fill a card of the standard size.</summary>
    public static Podium AddPodium(this Component parent, string name)
    {
        var podium = parent.AddGroup(name);
        var top = podium.AddGroup("Slot 0").At(0, 18);
        top.AddRays("Rays", 132, Color.White.WithAlpha(0.55f)).At(0, 50);
        top.AddPicture("Pedestal", "screens/pedestal", 176, 64).At(0, -28);
        var mate = AddStanding(top, "Team Hoblin", WinnerSize).Hidden();
        List<PodiumSlot> slots = [AddOccupant(top, WinnerSize, top.AddLabel("Score", 30, 100, 38).At(0, -35))];
        for (var place = 1; place < Utilities.MaxPlayersPerMatch; place++)
        {
            // Places 1 to 3 land at -70, 0 and 70, so slot 2 is the middle one. Podium.Arrange
            // removes slots by these indices, so their order must hold.
            var step = podium.AddGroup($"Slot {place}").At((place - 2) * Podium.Pitch, -136);
            step.AddPicture("Step", "screens/step", 68, 44).At(0, -19);
            slots.Add(AddOccupant(step, LoserSize, step.AddLabel("Score", 19, 52, 26).At(0, -25)));
        }

        return podium.Entity.Add(new Podium { slots = slots, teamHoblin = mate });
    }

    /// <summary>The cloud that drifts over a loser's head.</summary>
    public static Image AddRainCloud(this Component parent, float width, float height, float y)
    {
        var cloud = parent.AddPicture("Cloud", "screens/rain-cloud", width, height).At(-8, y);
        cloud.Entity.TweenLocalX(8, 3).Swaying();
        return cloud;
    }

    /// <summary>A figure with its sole at the parent's origin.</summary>
    public static HoblinFigure AddStanding(Component parent, string name, float size) =>
        HoblinFigure.AddTo(parent, name, size).At(0, size * HoblinFigure.SoleDepth);

    private static PodiumSlot AddOccupant(Component place, float size, Label score)
    {
        var figure = AddStanding(place, "Hoblin", size);
        // The label was made as an argument, before the figure, so it is moved to the end of the
        // siblings.
        score.Scaled(0).Entity.SiblingIndex = int.MaxValue;
        return place.Entity.Add(new PodiumSlot { hoblin = figure, score = score });
    }

    private static Image AddCard(
        Component parent, string name, Color top, Color bottom, float width, float height,
        Func<Component, int, Component> addDecor)
    {
        var card = parent.AddPanel(name, width, height, bottom);
        var window = card.AddBox("Window", top, width - 14, height - 14, 14);
        window.GradientTo = bottom;
        window.Entity.Add(new Mask { Radius = 14 });
        for (var i = 0; i < DecorPieces; i++)
        {
            // Every fifth step along the height scatters the pieces without any two lining up.
            var place = new Vector2(i + 0.5f, i * 5 % DecorPieces + 0.5f) / DecorPieces - new Vector2(0.5f);
            // For i = 1 the place is about (-0.375, -0.042), which on a standard card is 111 to
            // the left and 16.5 off the middle in height.
            addDecor(window, i).At(place.X * width, place.Y * height);
        }

        return card;
    }
}
