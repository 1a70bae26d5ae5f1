/*
 * Puts a recipe for the curtain into the asset library under Path, the key by which
 * TransitionManager finds and instantiates it. Build lays down the shield and then the panel, and
 * hangs everything else on the panel so that it slides along. The parts are then handed to a
 * Curtain, which fills in colours and texts and sets their places on late frames.
 */
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>The curtain that covers a change of scene.</summary>
public static class CurtainTemplates
{
    public const string Path = "Prefabs/GameObjects/Canvas/TransitionCanvas";

    private const float TallestScreen = 810;

    public static void Register(AssetLibrary assets) => assets.AddTemplate(Path, Build);

    private static void Build(Entity entity)
    {
        var canvas = entity.AddCanvas(UiOrder.Curtain);
        canvas.SpansWindow = entity.Host.Screen.IsLandscape;
        var shield = canvas.AddBox("Shield", Color.Clear, 0, 0, 0).Stretch(0).Blocking();
        var panel = canvas.AddBox("transistor", Color.White, 0, 0, 0).Stretch(0);
        panel.BlocksPointer = true;
        var bubbles = panel.AddPicture("bubbles", "screens/bubbles", 0, 0).Stretch(0);
        Image[] edges = [AddEdge(panel, Anchor.Left, 1), AddEdge(panel, Anchor.Right, -1)];

        // Curtain moves the figure's parent, so spotlight, shadow and figure share this group to
        // stay together.
        var face = panel.AddGroup("funny face", 0, 0);
        face.AddBox("Spotlight", Color.White.WithAlpha(0.4f), 176, 176, 88);
        face.AddPicture("Shadow", "hoblin/shadow", 96, 27).At(2, -62);
        var figure = HoblinFigure.AddTo(face, "Hoblin", 170).At(0, -4);
        // The slide and its waits run on real time, and so must the face, whatever Clock.TimeScale
        // is.
        figure.Entity.Get<Animator>().InRealTime = true;

        var question = panel.AddPanel("Confusing Warning", 286, 112).Hidden();
        question.AddPicture("Marker", "hoblin/marker", 26, 26).At(-116, 25).Entity.AddPaintable();
        question.Entity.Child("Marker").Paint(SkinManager.instance.PlayerColorID);
        question.AddLabel("Question", 16, 224, 42).Term("markerQuestion").At(16, 25);

        // Initializers run from top to bottom: the goal's card is made before its label and so
        // lies behind the text.
        entity.Add(new Curtain
        {
            shield = shield.Entity,
            panel = panel,
            bubbles = bubbles,
            edges = edges,
            face = figure,
            title = panel.AddLabel("Level Name", 46, 300, 60),
            goalCard = panel.AddBox("Goal Card", Tone.Cream, 286, 90, 20).Outlined().Hidden().Entity,
            goal = panel.AddLabel("Level Subname", 20, 254, 70, TextStyle.Dark),
            question = question.Entity,
            yes = AddAnswer(question, "yes", -62),
            no = AddAnswer(question, "no", 62),
        });
    }

    private static Image AddEdge(Component panel, Vector2 side, int facing)
    {
        var edge = panel.AddPicture("Edge", "screens/curtain-edge", 2 * Curtain.EdgeWidth, TallestScreen).Pin(side, 0, 0);
        edge.Entity.LocalScale = new Vector2(facing, 1);
        return edge;
    }

    /// <summary>
    /// Buttons 108 wide at -62 and 62 cover -116 to -8 and 8 to 116, which leaves 16 between them.
    /// </summary>
    private static ThemeButton AddAnswer(Component question, string name, float x) =>
        question.AddButton(name, Tone.Yellow, 108, 42).Term(name).At(x, -23);
}
