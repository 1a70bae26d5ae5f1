using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>Builds the small pieces that the menus share.</summary>
public static class MenuWidgets
{
    public static TimeCounter AddTimeCounter(this Component parent, string name, float fontSize, float width, float height)
    {
        var label = parent.AddLabel(name, fontSize, width, height).Tinted(Tone.Yellow).Plain();
        return label.Entity.Add(new TimeCounter { timeText = label });
    }

    public static TipBox AddTipBox(this Component parent, string name, float width, float height)
    {
        var well = parent.AddWell(name, width, height);
        well.AddPicture("Icon", Icons.Info, 24, 24).Pin(Anchor.Left, 21);
        return well.Entity.Add(new TipBox { tipText = well.AddLabel("Text", 13, 0, 0, TextStyle.Light).Stretch(40, 5, 10, 5) });
    }

    /// <summary>
    /// Buttons that turn a strip's pages, <paramref name="apart"/> either side of <paramref name="centre"/>. Each shows, and
    /// takes taps and its key, only while there is a page its way. The strip ticks as it turns, however it is turned.
    /// </summary>
    public static void AddPageArrows(
        this UiRect row, SnapScroller strip, string noun, Vector2 centre, float apart, float size, bool withKeys = false)
    {
        Add("Previous " + noun, Icons.Left, Key.Left, -1);
        Add("Next " + noun, Icons.Right, Key.Right, 1);
        strip.ClosestChanged += _ => strip.Host.Audio.Play(UiSounds.Tick);

        void Add(string name, string icon, Key key, int step)
        {
            var arrow = row.AddTapArea(name, size, size).WithSound(null).At(centre.X + step * apart, centre.Y);
            var face = arrow.AddCard("Face", Tone.Purple, size, size);
            arrow.AddPicture("Icon", icon, size * 0.64f, size * 0.64f);
            arrow.OnClick(() => strip.Step(step)).Keys = withKeys ? [key] : [];

            var control = arrow.Entity.Add(new PrevNextUIMenuButtonControl { direction = step });
            strip.Scrolled += Refresh;
            Refresh();

            void Refresh()
            {
                control.value = step > 0 ? strip.Cells.Count - 1 : 0;
                control.buttonChanged(strip.Cells.Count == 0 ? control.value : strip.Closest);
                arrow.Enabled = face.Enabled;
            }
        }
    }

    /// <summary>A swaying hoblin in the player's colour, making one of its faces.</summary>
    public static Image AddHoblin(this Component parent, string face, float size)
    {
        var hoblin = parent.AddPicture("Hoblin", $"hoblin/ears#{face}+hoblin/body#{face}", size, size).Rotated(-3);
        hoblin.Sprite = SkinManager.instance.GetColorPaletteByIndex(SkinManager.instance.PlayerColorID).Paint(hoblin.Sprite!);
        hoblin.Entity.TweenSpin(6, 1.6f).Swaying();
        return hoblin;
    }
}
