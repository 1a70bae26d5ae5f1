using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>A hoblin as a piece of interface, cheering or sulking in some costume.</summary>
public sealed class HoblinFigure : Component
{
    /// <summary>How far the sole lies below the centre, as a fraction of the figure's size.</summary>
    public const float SoleDepth = 1f / 3;

    /// <param name="size">The side of its square, of which the hoblin fills three quarters.</param>
    public static HoblinFigure AddTo(Component parent, string name, float size)
    {
        var entity = parent.AddGroup(name, size, size).Entity;
        entity.Add<Image>();
        entity.Add(new Animator { Clips = entity.Assets.Clips("Animations/UISkins/NormalBoot") });
        entity.AddPaintable();
        return entity.Add<HoblinFigure>();
    }

    public void Wear(int costumeID) =>
        Entity.Get<Animator>().Clips = SkinManager.instance.GetShameDataByIndex(costumeID, ShameDataKind.UISkin).Clips;

    /// <summary>Makes it the likeness of a character.</summary>
    public void AddSkinShame(bool isVictoryPose, PlayerControl playerControl)
    {
        Wear(playerControl.skinIndex);
        playerControl.colorChanger._Alpha = 1;
        var colors = Entity.Get<ColorsChanger>();
        colors.AddValuesFromColorsChanger(playerControl.colorChanger);
        colors._Tolerance3 = 0.2f;
        colors.ApplyChanges();
        if (!isVictoryPose)
        {
            Entity.Get<Animator>().Trigger("Defeated");
        }
    }
}
