/*
 * Gathers the pieces at the top and bottom of the level by name, sounds the warning, then tweens
 * both groups towards the middle. ShrinkLevel is an iterator, so nothing happens until it is run
 * as a routine. The pieces are looked up before the first wait and moved after the last.
 */
namespace PimHoblins.Match;

public partial class BattleManager
{
    private const float ShrinkDistance = 1.5f;
    private const float ShrinkSeconds = 2;

    public Sound levelShrinkBeepClip = null!;
    public Sound levelShrinkingClip = null!;

    /// <summary>After a warning beep, closes the level in from above and below, counters and borders included.</summary>
    public IEnumerator<Wait> ShrinkLevel()
    {
        var audioSource = Entity.Get<AudioSource>();
        var borders = Scene.Find("Main Canvas")?.FindChild("controller BG");
        var teleports = Scene.Find("Teleports");
        List<Entity> upper =
        [
            .. ChildrenOf(currentPointsCanvas.Entity, "Life1", "Life2", "Life3", "Life4", "Life BG"),
            .. ChildrenOf(borders, "lateral left up", "lateral right up"),
            .. ChildrenOf(teleports, "Teleporter Above", "Spawner Above"),
        ];
        List<Entity> lower =
        [
            .. ChildrenOf(borders, "lateral left down", "lateral right down", "center down"),
            .. ChildrenOf(teleports, "Teleporter Below", "Spawner Below"),
        ];

        yield return Wait.RealSeconds(1.5f);
        audioSource.Volume = 0.5f;
        audioSource.PlayOnce(levelShrinkBeepClip);
        yield return Wait.RealSeconds(0.5f);
        // The match may have ended during the two seconds of warning; then the level stays as it
        // is.
        if (gameManager.gameFinished)
        {
            yield break;
        }

        audioSource.PlayOnce(levelShrinkingClip);
        yield return Wait.RealSeconds(0.1f);
        upper.ForEach(piece => Shift(piece, -ShrinkDistance));
        lower.ForEach(piece => Shift(piece, ShrinkDistance));

        // A missing parent or child becomes null, which OfType drops, so a level may lack any of
        // these pieces.
        static IEnumerable<Entity> ChildrenOf(Entity? parent, params string[] names) =>
            names.Select(name => parent?.FindChild(name)).OfType<Entity>();

        // The distance counts from where the piece is now: an upper one at 4 ends at 2.5.
        static void Shift(Entity piece, float distance) =>
            piece.TweenY(piece.Position.Y + distance, ShrinkSeconds).ElasticOut(amplitude: 1.7f, period: 0.6f);
    }
}
