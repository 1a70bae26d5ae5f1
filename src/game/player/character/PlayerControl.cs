using PimHoblins.Match;

namespace PimHoblins.Player;

/// <summary>
/// A character, whether a person, a bot or another client steers it. This file has its data and set-up; the others have its
/// movement, steering, contacts, stomps and online copy.
/// </summary>
public sealed partial class PlayerControl : RoomComponent
{
    private const int LongestStartDelayFrames = 9;
    private const float SecondsUntilSilence = 3;

    /// <summary>The character's number in the match: its spawn position plus one.</summary>
    public int characterID;

    public int colorID;
    public int skinIndex;
    public int team;

    /// <summary>From 1 for the people at this keyboard; 0 for a bot.</summary>
    public int humanID;

    public bool isBig;
    public int kills;
    public string nickname = "PlayerPlayer";
    public string rank = "A+";
    public Color mainPlayerColor;

    /// <summary>The spawn point.</summary>
    public Vector2 initialPosition;

    public Entity head = null!;
    public Entity feet = null!;
    public Entity shield = null!;
    public Entity groundCheck = null!;
    public Template gameRestarter = null!;
    public Body rigidbody2DComponent = null!;

    /// <summary>While it is off the character takes no movement decision.</summary>
    public BoxCollider collider2D = null!;

    public CircleCollider circleCollider2D = null!;

    /// <summary>The sprite that shows the body; a costume that replaces the body points this at its own.</summary>
    public SpriteView renderer = null!;

    public SpriteView earsRenderer = null!;
    public ColorsChanger colorChanger = null!;
    public PlayerStateMachine playerFSM = null!;
    public PlayerEffects effects = null!;
    public PlayerAudio audio = null!;
    public PlayerMatchChallengeCounter challengeCounter = null!;

    private GameManager gameManager = null!;
    private PositionInterpolator? positionInterpolator;

    public Body Rigidbody2DComponent => rigidbody2DComponent;
    public int ButtonPressed => buttonPressed;
    public int PlayerDirection => direction;
    public PlayerState PlayerCurrentState => playerFSM.CurrentState();

    /// <summary>Somebody in front of this screen steers the character, so its events get the full effects.</summary>
    public bool IsPlayedHere => IsOnline ? IsOnlineAndLocal : humanID > 0;

    private Skin Costume => playerFSM.skin;
    private Body Body => rigidbody2DComponent;

    public bool IsDead() => PlayerCurrentState == PlayerState.Died;

    public void SetupSkin(Template costume, int playerSkinID, string _folderPath)
    {
        var skin = Scene.Instantiate(costume, Entity.Position).Get<Skin>();
        skin.Setup(this, _folderPath);
        playerFSM.skin = skin;
        skinIndex = playerSkinID;
    }

    /// <summary>Puts on the catalogue's costume of that id, in its match look.</summary>
    public void SetupSkin(int playerSkinID) => SetupSkin(
        SkinManager.instance.GetShameDataByIndex(playerSkinID, ShameDataKind.Skin).presentationAnimator!,
        playerSkinID,
        Skin.MatchFolder);

    public void SetupColor() => SetupColor(colorID);

    public void SetupColor(int _colorID)
    {
        colorID = _colorID;
        Log.Debug("SetupColor: " + colorID);
        var palette = SkinManager.instance.GetColorPaletteByIndex(colorID);
        colorChanger.AddValuesFromColorPalette(palette);
        mainPlayerColor = effects.mainColor = palette.color1;
    }

    /// <summary>Tints the scene's button of this character's number, unless a bot steers it.</summary>
    public void SetupButton()
    {
        if (Entity.Find<AIControl>() is null)
        {
            Scene.Find("button" + characterID)?.Get<ButtonControl>().SetupButton(colorID);
        }
    }

    /// <summary>Lets the character fall silent shortly after the match has ended.</summary>
    public void FinishAnySound() => After(Wait.Seconds(SecondsUntilSilence), () =>
    {
        audio.StopAnySound();
        Costume.StopAnySound();
    });

    public void AccelerationRotationMultiplier(int value) => playerFSM.directionRotationMultiplier = value;

    public void ShadowSizeMultiplier(Vector2 multiplier) => effects.shadowSizeMultiplier = multiplier;

    public void RemoveMe() => Entity.Destroy();

    public void SetRemoteTransparent(bool transparent)
    {
        Log.Debug("SetRemoteTransparent:" + transparent);
        renderer.Alpha = earsRenderer.Alpha = transparent ? 0.5f : 1;
    }

    protected override void OnCreate()
    {
        groundCheck = Entity.Child("GroundCheck");
        collider2D = Entity.Get<BoxCollider>();
        circleCollider2D = Entity.Get<CircleCollider>();
        rigidbody2DComponent = Entity.Get<Body>();
        renderer = Entity.Child("Renderer").Get<SpriteView>();
        earsRenderer = Entity.Child("Renderer/Ears").Get<SpriteView>();
        colorChanger = renderer.Entity.Get<ColorsChanger>();
        realDirection = direction;
        playerFSM = Entity.Get<PlayerStateMachine>();
        effects = Entity.Get<PlayerEffects>();
        audio = Entity.Get<PlayerAudio>();
        mainPlayerColor = effects.mainColor;
        gameManager = GameManager.instance;
        positionInterpolator = Entity.Find<PositionInterpolator>();
        positionInterpolator?.PositionHandler = InterpolationUpdateDelegate;
        challengeCounter = Entity.Add<PlayerMatchChallengeCounter>();
        StartRoutine(DelayFirstFall());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        playerFSM.CelebrationLeft += PlayCelebrationLeftEffect;
        playerFSM.CelebrationRight += PlayCelebrationRightEffect;
        Entity.Find<Teleportable>()?.Teleported += Teleported;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        playerFSM.CelebrationLeft -= PlayCelebrationLeftEffect;
        playerFSM.CelebrationRight -= PlayCelebrationRightEffect;
        Entity.Find<Teleportable>()?.Teleported -= Teleported;
    }

    /// <summary>Keeps the characters of a match from bouncing in step.</summary>
    private IEnumerator<Wait> DelayFirstFall()
    {
        var frames = Random.Range(0, LongestStartDelayFrames + 1);
        collider2D.Enabled = false;
        yield return Wait.Frames(frames);
        collider2D.Enabled = true;
        Body.IsKinematic = false;
    }

    private void PlayCelebrationLeftEffect()
    {
        if (!Costume.ShouldSkinPlayCelebrationLeftEffect(direction))
        {
            effects.PlayCelebrationLeftEffect(direction);
        }

        PlayCelebrationSound();
    }

    private void PlayCelebrationRightEffect()
    {
        if (!Costume.ShouldSkinPlayCelebrationRightEffect(direction))
        {
            effects.PlayCelebrationRightEffect(direction);
        }

        PlayCelebrationSound();
    }

    private void PlayCelebrationSound()
    {
        if (!Costume.ShouldSkinPlayCelebratingAudio())
        {
            audio.PlayCelebrating();
        }
    }
}
