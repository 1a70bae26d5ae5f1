/*
 * Holds one emitter's settings as parsed from JSON, with defaults for the fields that a file
 * leaves out. Emitter checks them and prepares sprites and curves, and Particles reads them while
 * spawning, moving and drawing. Children nest the same record, so one file describes a whole tree.
 */
namespace PimHoblins.Engine;

/// <summary>One emitter as it is written in the effects folder; docs/effects.md explains each field.</summary>
internal sealed record EmitterFile
{
    public string? Name { get; init; }
    public Vector2 Offset { get; init; }
    public float Angle { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;
    public int? Order { get; init; }
    public string[] Sprites { get; init; } = [];
    public EmitterFile[] Children { get; init; } = [];

    public int Burst { get; init; }
    public float Rate { get; init; }
    /// <summary>
    /// Adds to Rate: at rate 10 and 4 per unit, 0.1 seconds with 0.5 units travelled owe 1 + 2 = 3
    /// particles.
    /// </summary>
    public float PerUnit { get; init; }
    /// <summary>
    /// May be 0 only without Loop, which takes the time modulo this.
    /// </summary>
    public float Seconds { get; init; } = 1;
    public float Delay { get; init; }
    public bool Loop { get; init; }
    public bool Prewarm { get; init; }
    public bool RealTime { get; init; }

    public FloatRange Radius { get; init; }
    public Vector2 Box { get; init; }
    public float Direction { get; init; } = 90;
    /// <summary>
    /// Centred on Direction: 90 with a spread of 60 gives headings from 60 to 120.
    /// </summary>
    public float Spread { get; init; } = 360;
    public bool Even { get; init; }

    public ParticleSpace Space { get; init; }
    public FloatRange Speed { get; init; }
    /// <summary>
    /// The minimum must be above 0, since age is divided by life.
    /// </summary>
    public FloatRange Life { get; init; } = 1;
    public float Gravity { get; init; }
    public float Drag { get; init; }
    public FloatRange Orbit { get; init; }
    public float Squash { get; init; } = 1;

    public FloatRange Size { get; init; } = 1;
    public Vector2 Stretch { get; init; } = Vector2.One;
    public FloatRange Rotation { get; init; }
    public FloatRange Spin { get; init; }
    public bool Align { get; init; }
    public Color Color { get; init; } = Color.White;
    public Color? Color2 { get; init; }
    public Color[] Colors { get; init; } = [];
    public float[][] SizeOverLife { get; init; } = [];
    public float[][] AlphaOverLife { get; init; } = [];
}
