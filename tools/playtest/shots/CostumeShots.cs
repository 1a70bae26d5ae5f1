/*
 * Makes one shot per costume: the interface looks at the top, the large menu look among them and a
 * grid of match poses below. Show builds everything first, then enters the poses on staggered
 * frames so that each reaches its chosen moment when the picture is taken. Costumes and palettes
 * are addressed by index, and palette indexes wrap round at the number of palettes.
 */
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Playtest;

/// <summary>Each costume's five looks, and its match look in sixteen poses, facing both ways and in every palette.</summary>
public sealed class CostumeShots : IShotList
{
    private const int Columns = 4;
    private const float MenuScale = 2.2f;

    /// <summary>
    /// The top left cell of the pose grid; the pitch has a negative y, so later rows lie lower.
    /// </summary>
    private static readonly Vector2 FirstPose = new(-2.05f, 0.1f);
    private static readonly Vector2 Pitch = new(1.37f, -1.42f);

    /// <summary>How to enter each state, and how many frames before the picture it is at its most telling.</summary>
    private static readonly (Func<PlayerStateMachine, bool> Enter, int Frames)[] Poses =
    [
        (fsm => fsm.ChangeToIdleGoingDown(), 14),
        (fsm => fsm.ChangeToIdleGoingUp(), 5),
        (fsm => fsm.ChangeToWalkingGoingUp(), 7),
        (fsm => fsm.ChangeToAccelerating(1), 5),
        (fsm => fsm.ChangeToBraking(), 5),
        (fsm => fsm.ChangeToFalling(), 24),
        (fsm => fsm.ChangeToSquashBeforeJumping(), 6),
        (fsm => fsm.ChangeToJumping(), 6),
        (fsm => fsm.ChangeToCollidingWithAnotherPlayer(), 4),
        (fsm => fsm.ChangeToCollidingWithPlatformOnTheLeft(), 4),
        (fsm => fsm.ChangeToCollidingWithPlatformOnTheRight(), 4),
        (fsm => fsm.ChangeToCollidingWithPlatformFromAbove(), 4),
        (fsm => fsm.ChangeToEquilibratingAtTheEdgeGoingUp(), 12),
        (fsm => fsm.ChangeToKilling(), 6),
        (fsm => fsm.ChangeToKilling(), 24),
        (fsm => fsm.ChangeToDied(), 16),
    ];

    /// <summary>
    /// The position in the list serves as the costume's ID, so the order of Costumes has to match
    /// that of the skin manager. The name drops the prefix: SHAME_KICK_ME would become
    /// "costume-kick-me".
    /// </summary>
    public IEnumerable<Shot> Shots => Catalogue.Of(TestWorld.Assets).Costumes.Select((code, id) =>
        new Shot(
            "costume-" + code["SHAME_".Length..].ToLowerInvariant().Replace('_', '-'),
            TestGame.FittingRoom,
            game => Show(game, id)));

    private static void Show(TestGame game, int costumeID)
    {
        game.Scene.Create("Camera").Add(new Camera { Background = Color.Hex(0xa8dcf5) });
        var palettes = SkinManager.instance.colorPalettesOrder.Count;
        AddInterfaceLooks(game.Scene.Create("Canvas").AddCanvas(), costumeID, costumeID % palettes);
        var menuLook = game.AddModel(costumeID, costumeID % palettes, new Vector2(0, 2.3f), forMenu: true);
        menuLook.Entity.LocalScale = new Vector2(MenuScale);
        // Neighbouring poses face opposite ways and take the next palette, so the sixteen models
        // show both directions and as many as sixteen palettes.
        var models = Poses.Select((_, i) => game.AddModel(costumeID, i % palettes, CellOf(i), i % 2 == 0 ? 1 : -1)).ToList();

        // Counts down to the picture. A pose with 6 frames is entered when framesLeft is 6 and
        // then runs for exactly 6 frames. Starting at one above the longest pose, 25 here, gives
        // every model a frame before the first state change.
        for (var framesLeft = Poses.Max(pose => pose.Frames) + 1; framesLeft > 0; framesLeft--)
        {
            foreach (var (model, pose) in models.Zip(Poses).Where(pair => pair.Second.Frames == framesLeft))
            {
                pose.Enter(model.playerFSM);
            }

            game.RunFrames(1);
        }
    }

    /// <summary>
    /// Integer division gives the row: pose 5 is column 1, row 1, at (-2.05 + 1.37, 0.1 - 1.42) =
    /// (-0.68, -1.32).
    /// </summary>
    private static Vector2 CellOf(int pose) => FirstPose + new Vector2(pose % Columns, pose / Columns) * Pitch;

    private static void AddInterfaceLooks(Canvas canvas, int costumeID, int colorID)
    {
        var presentation = SkinManager.instance.GetShameDataByIndex(costumeID, ShameDataKind.Presentation);
        canvas.AddLabel("Name", 24, 320, 30).Term(presentation.onlineCode).At(0, 280);
        canvas.AddLabel("Joke", 12, 320, 20).Term(presentation.onlineCode + "_DESCRIPTION").At(0, 256);

        // The clips are replaced after AddFigure has dressed the figure; the victory figure keeps
        // what Wear gave it.
        AddFigure("Presentation", -125, 185).Entity.Get<Animator>().Clips = presentation.Clips;
        AddFigure("Victory", 125, 185);
        AddFigure("Defeat", 125, 95).Entity.Get<Animator>().Trigger("Defeated");
        // The cast relies on a small photo being a single sprite, and throws for any other kind of
        // data.
        var photo = (SpritePresentableData)SkinManager.instance.GetShameDataByIndex(costumeID, ShameDataKind.SmallPhoto);
        canvas.AddPicture("Portrait", photo.sprite.Name, 56, 56).At(-125, 95).Sprite =
            SkinManager.instance.GetColorPaletteByIndex(colorID).Paint(photo.sprite);

        // Dresses and paints a figure alike for all three looks, so the callers change only what
        // differs.
        HoblinFigure AddFigure(string name, float x, float y)
        {
            var figure = HoblinFigure.AddTo(canvas, name, 88).At(x, y);
            figure.Wear(costumeID);
            figure.Entity.Paint(colorID);
            return figure;
        }
    }
}
