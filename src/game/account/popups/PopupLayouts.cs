/*
 * Composes the shared popups and the loading cover out of interface pieces. AddPopup makes the
 * common frame, a dimmer and a hidden window, and the methods for the reward and notice popups
 * fill that window and connect its button to Close. The loading cover is no PopupWindow: it is a
 * dimmer that LoadingOverlay switches on and off as a whole. The callers keep the returned
 * component and use it to set texts and to show or hide the result.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Builds the popups that several screens share. Each covers its parent, and starts closed.</summary>
public static class PopupLayouts
{
    /// <summary>Gives the popup its dimmer and its window, and returns the window to be filled.</summary>
    public static Image AddPopup(this Component parent, string name, PopupWindow popup, float width, float height)
    {
        var layer = parent.AddLayer(name);
        popup.darkBG = layer.AddDimmer().Tinted(Tone.Ink with { A = 0 }).Hidden();
        var window = layer.AddPanel("Content", width, height).Hidden();
        popup.content = window.Entity;
        // Attached last, so that the popup already has its dimmer and window when it joins the
        // entity.
        layer.Entity.Add(popup);
        return window;
    }

    /// <summary>A lit frame with turning rays, for something to be shown off in.</summary>
    public static Image AddShowcase(this Component parent, float width, float height)
    {
        var showcase = parent.AddBox("Showcase", Tone.Blue, width, height, 14).Outlined();
        showcase.GradientTo = Tone.Sky;
        // The mask lies 1.5 inside the frame with a radius of 13 against 14. It clips the rays and
        // glints to the rounded shape and leaves the outline uncovered.
        var light = showcase.AddLayer("Light").Stretch(1.5f).Entity.Add(new Mask { Radius = 13 });
        light.AddRays("Rays", Math.Max(width, height) * 0.75f, Color.White with { A = 0.7f });
        light.Entity.AddChild(parent.Host.Assets.CanvasEffect("menu/glints"));
        return showcase;
    }

    public static MessageUI AddMessageUI(this Component parent)
    {
        var popup = new MessageUI();
        var window = parent.AddPopup("Message", popup, 280, 330);
        var showcase = window.AddShowcase(240, 176).At(0, 46);
        popup.pimPassNextPrizes = showcase.AddGroup("Prize", 150, 150).AddPrizeWidgets();

        // The stand is shifted by the opposite of the presentation's own offset, (0, 23) against
        // (0, -23), so the picture ends up in the showcase's centre. MessageUI.Close resets the
        // local position to PresentationPlace, which is why the offset is split like this.
        var place = MessageUI.PresentationPlace;
        popup.presentation = showcase.AddGroup("Stand").At(-place.X, -place.Y).AddGroup("Presentation", 150, 150)
            .At(place.X, place.Y).Entity.Add<Image>();
        // The free picture and the prize widgets occupy the same showcase; ShowPassPrize switches
        // this picture off before showing a prize.
        popup.colorsChanger = popup.presentation.Entity.AddPaintable();
        popup.title = window.AddRibbon("Title", 220);
        popup.message = window.AddLabel("Message", 20, 240, 48).At(0, -70);
        window.AddButton("Message Button", Tone.Green, 150, 46).Term("ok!").At(0, -125).OnClick(popup.Close);
        return popup;
    }

    public static BadMessageUI AddBadMessageUI(this Component parent)
    {
        var popup = new BadMessageUI();
        var window = parent.AddPopup("Notice", popup, 276, 210);
        window.AddHoblin("teeter", 110).Pin(Anchor.Top, 0, 6);
        var sheet = window.AddBox("Sheet", Tone.Cream, 0, 0, 12).Outlined(2).Stretch(16, 40, 16, 74);
        popup.message = sheet.AddLabel("Message", 16, 0, 0, TextStyle.Dark).Stretch(10, 8, 10, 8);

        // Notices name other players.
        popup.message.Rich = false;
        window.AddButton("Notice Button", Tone.Green, 150, 46).Term("ok!").Pin(Anchor.Bottom, 0, 39).OnClick(popup.Close);
        return popup;
    }

    public static LoadingOverlay AddLoadingOverlay(this Component parent)
    {
        var dimmer = parent.AddDimmer("Loading").Hidden();
        var plate = dimmer.AddPanel("Plate", 220, 130);
        // Positive speeds turn anticlockwise, so -200 turns the circle clockwise.
        plate.AddPicture("Circle", "ui/spinner", 50, 50).At(0, 24).Entity.Add(new LoadingCircle { rotateSpeed = -200 });
        // The component sits on the dimmer's entity, so hiding it takes the plate, circle and text
        // along.
        return dimmer.Entity.Add(new LoadingOverlay { loadingText = plate.AddLabel("Text", 16, 190, 44).At(0, -30) });
    }
}
