using PimHoblins.Match;

namespace PimHoblins.Player;

/// <summary>What a hoblin is made of.</summary>
public static class CharacterTemplates
{
    private const float Mass = 12;
    private const float Gravity = 5.5f;

    /// <summary>High enough for the super jump, whose push is spread over many steps, to beat the plain one.</summary>
    private const float JumpForce = 7000;

    /// <summary>The character of a spawn position, counted from 0.</summary>
    public static Template ForPosition(int position) =>
        new($"Player {position + 1}", character => Build(character, position + 1));

    /// <summary>A sprite layer that moves with the body's clips.</summary>
    public static Entity AddLayer(Entity parent, string name, string clipFolder, int order)
    {
        var layer = parent.AddChild(name);
        layer.Add(new SpriteView { Order = order });
        layer.Add(new Animator { Clips = layer.Assets.Clips(clipFolder) });
        return layer;
    }

    /// <summary>The shadows that the scene's characters find by their number.</summary>
    public static void AddShadows(Scene scene)
    {
        var shadows = scene.Create("shadows");
        for (var number = 1; number <= Utilities.MaxPlayersPerMatch; number++)
        {
            var shadow = shadows.AddChild("shadow " + number);
            shadow.Add(new SpriteView { Sprite = scene.Assets.Sprite("hoblin/shadow"), Order = DrawOrder.Shadows });
            shadow.Active = false;
        }
    }

    private static void Build(Entity character, int characterID)
    {
        character.Layer = Layers.Character;
        var gravityScale = Gravity / -character.Host.Physics.Gravity.Y;
        character.Add(new Body { Mass = Mass, GravityScale = gravityScale, IsKinematic = true, Constraints = Freeze.Rotation });

        // The round sole is a little wider than the box, so that a character slides off a ledge instead of hanging on it.
        character.Add(new BoxCollider { Size = new(0.46f, 0.63f), Offset = new(0, 0.085f) });
        character.Add(new CircleCollider { Radius = 0.25f, Offset = new(0, -0.23f) });
        character.AddChild("GroundCheck", new(0, -0.48f));
        AddTrigger(character, "Bird Sensor", Layers.BirdSensor, -0.3f, new(0.4f, 0.36f)).Add<PlayerCollisionTrigger>();
        var head = AddTrigger(character, "Head", Layers.KillDeath, 0.4f, new(0.56f, 0.2f));
        var feet = AddTrigger(character, "Feet", Layers.Feet, -0.48f, new(0.46f, 0.16f));
        feet.Add<PlayerCollisionKill>();

        var body = AddLayer(character, "Renderer", "Animations/Hoblin/Body", DrawOrder.Body);
        body.Add(ColorsChanger.ForArt());
        AddLayer(body, "Ears", "Animations/Hoblin/Ears", DrawOrder.Ears);
        var shield = character.AddChild("Shield");
        shield.Add(new SpriteView { Sprite = character.Assets.Sprite("hoblin/shield"), Order = DrawOrder.Shield });
        shield.Active = false;

        character.Add<AudioSource>();
        character.Add<AudioSource>();
        character.Add<PlayerAudio>();
        character.Add<PlayerStateMachine>();
        character.Add<PlayerEffects>();
        character.Add<PlayerCollision>();
        character.Add<Teleportable>();
        character.Add(new PlayerControl
        {
            characterID = characterID,
            jumpForce = JumpForce,
            head = head,
            feet = feet,
            shield = shield,
            gameRestarter = MatchTemplates.Restarter,
        });
    }

    private static Entity AddTrigger(Entity character, string name, string layer, float height, Vector2 size)
    {
        var trigger = character.AddChild(name, new Vector2(0, height));
        trigger.Layer = layer;
        trigger.Add(new BoxCollider { IsTrigger = true, Size = size });
        return trigger;
    }
}
