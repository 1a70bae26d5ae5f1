using PimHoblins.Account;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>Slides the gallery in over the costume screen, with a page for each of the player's illustrations.</summary>
public sealed class GalleryScrollerController : Component
{
    private const float SlideSeconds = 0.7f;

    public required Template galleryCellTemplate;
    public required Label wantMoreText;

    /// <summary>The gallery's panel, whose position is measured from the top of the screen.</summary>
    public required Entity parentObject;
    public required Entity bG;

    public List<ShameIlustrationData> illustrationDatas = [];

    private SnapScroller ScrollSnap => Entity.Get<SnapScroller>();

    /// <summary>The released illustrations that the player owns, in the order of the account's goods.</summary>
    public static List<ShameIlustrationData> OwnedIllustrations() =>
    [
        .. from code in OnlineAccountManager.instance.playerVirtualGoods.Keys
           join illustration in SkinManager.instance.GetAllIllustrationDatas() on code equals illustration.onlineCode
           select illustration,
    ];

    public void Open()
    {
        bG.Active = parentObject.Active = true;
        SlideTo(-0.5f).OnComplete(ReloadScroll);
        Host.Audio.Play(UiSounds.Whoosh);
    }

    public void Close()
    {
        SlideTo(-1.5f).OnComplete(() => parentObject.Active = false);
        bG.Active = false;
        ScrollSnap.Clear();
    }

    public void ReloadScroll()
    {
        ScrollSnap.Clear();
        illustrationDatas = OwnedIllustrations();
        foreach (var (index, illustration) in illustrationDatas.Index())
        {
            var page = Entity.AddChild(galleryCellTemplate);
            page.Get<GalleryCellView>().SetValues(illustration);
            ScrollSnap.Insert(index, page);
        }

        wantMoreText.Entity.Active = illustrationDatas.Count == 0;
    }

    protected override void OnFrame()
    {
        if (Host.Input.WasPressed(Key.Escape))
        {
            Close();
        }
    }

    private Tween SlideTo(float heights)
    {
        parentObject.KillTweens();
        return parentObject.TweenLocalY(heights * parentObject.Rect().Height, SlideSeconds);
    }
}
