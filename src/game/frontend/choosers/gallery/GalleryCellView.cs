/*
 * Builds a gallery page without content, which SetValues then fills with the name and the picture
 * of one illustration.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>One page of the gallery: an illustration in its frame, with its name on a plaque.</summary>
public sealed class GalleryCellView : Component
{
    public static readonly Template Template = new("Gallery Page", entity =>
    {
        var page = entity.Rect();
        page.AddPicture("Cord", "ui/gallery#cord", 130, 56).At(0, 166);
        var frame = page.AddPanel("Frame", 260, 260, Tone.Orange).At(0, 14);
        entity.Add(new GalleryCellView
        {
            image = frame.AddPrizeImage("Picture", 232),
            text = page.AddRibbon("Name", 180).Pin(Anchor.Center, 0, -152),
        });
    });

    public required Image image;
    public required Label text;

    public void SetValues(ShameIlustrationData illustration)
    {
        text.Term = illustration.onlineCode;
        // The picture comes as clips for the animator on the image's own entity, so that entity
        // must carry an Animator; the Image component itself is not touched.
        image.Entity.Get<Animator>().Clips = illustration.Clips;
    }
}
