namespace PimHoblins.Player;

/// <summary>A profile page and its baby photos, hung around the character's own body.</summary>
public sealed class MyProfile() : TweenedSkin(PartMoves.MyProfile, MyPage, Photos)
{
    public const string MyPage = "My Page";
    public const string Photos = "Photos";

    private const float PhotoTolerance = 0.1f;

    /// <summary>The costume's animator is the body's, which has had its trigger already.</summary>
    public override void Animate(PlayerState playerState, string animationName) { }

    public override void ChangeToDied() => Trigger(Photos, "Died");

    protected override void PutOn(PlayerControl playerControl, string _folderPath)
    {
        var body = playerControl.Entity.Child("Renderer");
        Bind(body);
        Entity.SetParent(body, keepLocal: true);
        Entity.LocalScale = _folderPath == MatchFolder ? body.LocalScale : Vector2.One;
        Entity.LocalPosition = body.LocalPosition;
        spriteRenderer!.FlipX |= playerControl.direction < 0;
        folderPath = _folderPath;
        DefineAnimationClips();

        var photos = Entity.Child(Photos).Get<ColorsChanger>();
        photos.AddValuesFromColorsChanger(playerControl.colorChanger);
        photos._Tolerance1 = photos._Tolerance2 = photos._Tolerance3 = PhotoTolerance;
        photos.ApplyChanges();
    }
}
