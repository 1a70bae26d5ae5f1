using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Online;

/// <summary>The room at a glance: a hoblin hops on every seat that is taken, and a shadow waits on the others.</summary>
public sealed class LobbySeats : Component
{
    private const float FigureSize = 112;
    private const float PopSeconds = 1.2f;
    private static readonly Vector2 Pitch = new(140, 128);

    private readonly List<(Entity Taken, Entity Free)> seats = [];

    /// <summary>The player's own seat is the first, and is always taken.</summary>
    public int Taken { get; private set; } = 1;

    public static LobbySeats AddTo(Component parent, string name)
    {
        var row = parent.AddGroup(name).Entity.Add<LobbySeats>();
        for (var index = 0; index < Utilities.MaxPlayersPerMatch; index++)
        {
            row.AddSeat(index);
        }

        return row;
    }

    /// <summary>A pedestal with its top at the parent's origin, and the hoblin on it.</summary>
    public static HoblinFigure AddOccupant(Component seat, float size, int costume, int palette)
    {
        seat.AddPicture("Pedestal", "menu/pedestal", size * 0.96f, size * 0.37f).At(0, -size * 0.06f);
        var figure = PodiumLayout.AddStanding(seat, "Hoblin", size);
        figure.Wear(costume);
        figure.Entity.Paint(palette);
        return figure;
    }

    public void Show(int players)
    {
        if (players != Taken)
        {
            Host.Audio.Play(players > Taken ? UiSounds.Join : UiSounds.Leave);
        }

        Taken = players;
        foreach (var (index, (taken, free)) in seats.Index())
        {
            var arrives = index < players && !taken.Active;
            (taken.Active, free.Active) = (index < players, index >= players);
            if (arrives)
            {
                taken.LocalScale = Vector2.Zero;
                taken.TweenScale(1, PopSeconds).ElasticOut(amplitude: 1, period: 0.6f);
            }
        }
    }

    private void AddSeat(int index)
    {
        var seat = this.AddGroup($"Seat {index + 1}").At((index % 2 - 0.5f) * Pitch.X, (0.5f - index / 2) * Pitch.Y);
        var catalogue = SkinManager.instance;

        // What the others wear is not known before the match, so they stand here in plain boots.
        var palette = (catalogue.PlayerColorID + index) % catalogue.colorPalettesOrder.Count;
        var taken = AddOccupant(seat, FigureSize, index == 0 ? catalogue.PlayerSkinID : 0, palette).Entity;
        var free = seat.AddGroup("Free").At(0, FigureSize * HoblinFigure.SoleDepth);
        free.AddPicture("Shadow", "online/waiting-hoblin", FigureSize, FigureSize);
        free.AddLabel("Mark", 26, 30, 34).Text("?").At(-2, 16).Entity
            .TweenScale(1.25f, 1 + index * 0.13f).Swaying();
        (taken.Active, free.Entity.Active) = (index == 0, index != 0);
        seats.Add((taken, free.Entity));
    }
}
