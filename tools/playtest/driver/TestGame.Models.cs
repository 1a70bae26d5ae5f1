using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Playtest;

public sealed partial class TestGame
{
    /// <summary>An empty scene at the pace of a match, with just the managers that a character needs.</summary>
    public static TestGame FittingRoom(TestOptions? options = null)
    {
        var game = Empty(options);
        var managers = game.Scene.Create("Managers");
        managers.Add<SkinManager>();
        managers.Add<AudioManager>();
        managers.Add<CamShakeSimple>();
        managers.Add(new GameManager { pauseUI = PauseTemplates.Overlay });
        game.Host.Physics.LayersMeet = Layers.Meet;
        game.Host.Clock.TimeScale = Utilities.TimeScale;
        return game;
    }

    /// <summary>A dressed character that hangs in the air and changes state only when it is told to.</summary>
    public PlayerControl AddModel(
        int costumeID, int colorID = 0, Vector2 position = default, int direction = 1, bool forMenu = false)
    {
        var model = Scene.Instantiate(CharacterTemplates.ForPosition(0), position).Get<PlayerControl>();
        model.StopAllRoutines();
        model.collider2D.Enabled = true;
        model.Rigidbody2DComponent.IsKinematic = true;
        model.Enabled = model.Entity.Get<PlayerEffects>().Enabled = false;
        model.direction = direction;
        model.renderer.FlipX = model.earsRenderer.FlipX = direction < 0;
        model.SetupColor(colorID);
        var costume = SkinManager.instance.GetShameDataByIndex(costumeID, forMenu ? ShameDataKind.UIBIGSkin : ShameDataKind.Skin);
        model.SetupSkin(costume.presentationAnimator!, costumeID, forMenu ? Skin.MenuFolder : Skin.MatchFolder);
        return model;
    }
}
