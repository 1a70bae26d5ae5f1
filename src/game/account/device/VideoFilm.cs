/*
 * Stages and plays a short scene inside a clipped frame. AddTo builds the set and the hero, then
 * queues everything on one sequence: a Hop and a Stomp for each victim, a last Hop to the ground,
 * Cheer, and the logo. Hop and Stomp both measure from the sequence's present end, so they must be
 * called in playing order. Bobbing victims, coins and the cheering hero run on tweens of their own
 * beside it.
 */
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>The five-second film: one hoblin bounces over three others, and the logo comes down on the winner.</summary>
public static class VideoFilm
{
    /// <summary>
    /// Public because VideoScreen sizes its panel from the film.
    /// </summary>
    public const float Width = 296;
    public const float Height = 230;

    // The film is staged in world units and timed in real seconds.
    private const float Zoom = 58;
    private const float Floor = -1.45f;
    /// <summary>
    /// Heights here are those of a hoblin's centre: -0.97 on the ground, and -0.17 on top of
    /// another's head.
    /// </summary>
    private const float Standing = Floor + 0.48f;
    private const float OnAHead = Standing + 0.8f;
    private const float Apex = 0.85f;
    private const float HopSeconds = 0.7f;
    /// <summary>
    /// At a zoom of 58 the picture is about 5.1 units wide, so the hero starts beyond its left edge
    /// and hops into view.
    /// </summary>
    private const float FirstX = -3.1f;
    private const float Stride = 1.25f;
    private const int Victims = 3;

    private static readonly Vector2 Flattened = new(1.1f, 0.45f);

    public static UiRect AddTo(Component parent)
    {
        var frame = parent.AddGroup("Film", Width, Height);
        var picture = frame.AddLayer("Picture");
        // Cuts off what lies outside the rounded picture, such as the hero's starting place. The
        // outline is added to the frame instead, outside this mask.
        picture.Entity.Add(new Mask { Radius = 12 });
        var stage = picture.AddGroup("Stage").Scaled(Zoom).Entity;
        AddProp(stage, "Meadow", new Vector2(0, 1.4f), stage.Assets.Sprite("themes/meadow/background")).LocalScale *= 0.75f;
        // The block is one unit high, so its centre lies half a unit below Floor to bring its top
        // level with it.
        AddProp(stage, "Ground", new Vector2(0, Floor - 0.5f), Scenery.Tile(stage.Assets, "meadow", "block", new Vector2(6, 1)));

        var film = Tween.Sequence(frame);
        var hero = AddProp(stage, "Hero", new Vector2(FirstX, OnAHead), Hoblin(stage, "jump", palette: 0));
        // The number serves as landing place and as palette; it starts at 1 because palette 0 is
        // the hero's.
        for (var victim = 1; victim <= Victims; victim++)
        {
            Hop(film, hero, new Vector2(LandingX(victim), OnAHead));
            Stomp(film, stage, victim);
        }

        Hop(film, hero, new Vector2(LandingX(Victims + 1), Standing));
        film.ThenCall(() => Cheer(hero));

        var logo = picture.AddPicture("Logo", "logo/logo", 170, 136).At(-22, 40).Scaled(0);
        // Four hops of 0.7 seconds come first, so the logo grows from 2.8 to 3.7 seconds.
        film.Then(logo.Entity.TweenScale(1, 0.9f).ElasticOut(1.2f, 0.5f)).InRealTime();
        frame.AddBox("Edge", Color.Clear, 0, 0, 12).Stretch().Outlined();
        return frame;
    }

    /// <summary>
    /// Hops count from 1: the victims stand at -1.85, -0.6 and 0.65, and the fourth hop ends at
    /// 1.9.
    /// </summary>
    private static float LandingX(int hop) => FirstX + hop * Stride;

    private static Sprite Hoblin(Entity stage, string pose, int palette) => SkinManager.instance.GetColorPaletteByIndex(palette)
        .Paint(stage.Assets.Sprite($"hoblin/ears#{pose}+hoblin/body#{pose}"));

    private static Entity AddProp(Entity stage, string name, Vector2 position, Sprite sprite) =>
        stage.AddChild(name, position).Add(new SpriteView { Sprite = sprite }).Entity;

    private static void Hop(TweenSequence film, Entity hero, Vector2 landing)
    {
        // Read before anything is appended, so that the sideways tween runs alongside the rise and
        // the fall. Read afterwards, it would start only once the hero had landed.
        var start = film.Seconds;
        film.ThenCall(() => hero.Get<SpriteView>().Sprite = Hoblin(hero, "jump", palette: 0))
            .Then(hero.TweenLocalY(Apex, HopSeconds / 2))
            .ThenCall(() => hero.Get<SpriteView>().Sprite = Hoblin(hero, "stomp", palette: 0))
            .Then(hero.TweenLocalY(landing.Y, HopSeconds / 2).Eased(EaseStyle.QuadEaseIn))
            .At(start, hero.TweenLocalX(landing.X, HopSeconds).Eased(EaseStyle.Linear));
    }

    /// <summary>A bystander whistles, screams at the last moment, and is flattened for a coin.</summary>
    private static void Stomp(TweenSequence film, Entity stage, int palette)
    {
        var place = new Vector2(LandingX(palette), Standing);
        var victim = AddProp(stage, "Victim", place, Hoblin(stage, "whistle", palette));
        var view = victim.Get<SpriteView>();
        view.FlipX = true;
        // Bobs outside the film's sequence and without end, until the landing kills it.
        victim.TweenLocalY(Standing + 0.12f, 0.22f).Loops(Tween.Forever, LoopKind.Yoyo).InRealTime();
        var scream = Tween.Sequence(victim).ThenCall(() => view.Sprite = Hoblin(stage, "scream", palette));
        // The film's end is now the moment of landing, so the scream comes half a hop earlier,
        // with the hero at the top: at 0.35 seconds for the first victim.
        film.At(film.Seconds - HopSeconds / 2, scream);
        film.ThenCall(() =>
        {
            // Comes first, or the endless bobbing would go on moving the flattened body.
            victim.KillTweens();
            view.Sprite = Hoblin(stage, "flat", palette);
            victim.LocalScale = Flattened;
            // Lowers the centre with the squashed height, to -1.45 + 0.45 × 0.48 = -1.234, so the
            // body stays on the ground instead of floating.
            victim.LocalPosition = place with { Y = float.Lerp(Floor, Standing, Flattened.Y) };
            stage.Host.Audio.Play("coin/got", 0.4f);
            var coin = AddProp(stage, "Coin", place, stage.Assets.Sprite("props/coin#idle"));
            // A sequence of its own lets the coin rise and shrink for 1.05 seconds while the hero
            // is already on the next hop.
            Tween.Sequence(coin)
                .Then(coin.TweenLocalY(Apex, HopSeconds).Eased(EaseStyle.BackEaseOut))
                .Then(coin.TweenScale(0, HopSeconds / 2).Eased(EaseStyle.BackEaseIn))
                .InRealTime();
        });
    }

    private static void Cheer(Entity hero)
    {
        hero.Get<SpriteView>().Sprite = Hoblin(hero, "hooray", palette: 0);
        hero.TweenLocalY(Standing + 0.5f, 0.25f).Loops(Tween.Forever, LoopKind.Yoyo).InRealTime();
        hero.Host.Audio.Play(UiSounds.Reward);
    }
}
