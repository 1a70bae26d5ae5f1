namespace PimHoblins.Engine;

// How a particle is born and how it is drawn.
public sealed partial class Particles
{
    /// <summary>Each distinct tint is rasterised by itself, so two colours mix in a few steps only.</summary>
    private const int ColorSteps = 2;

    protected internal override void Draw(Painter painter)
    {
        var ownSpace = painter.Matrix;
        foreach (ref readonly var particle in Live)
        {
            if (file.Space == ParticleSpace.World)
            {
                painter.Matrix = particle.Birthplace * painter.View;
            }

            var lived = particle.Age / particle.Life;
            var sprite = particle.Sprite;
            var area = new Rect(sprite.Bounds.Min * emitter.LargestSize, sprite.Bounds.Size * emitter.LargestSize);
            var color = Color.WithAlpha(Alpha * particle.Alpha * emitter.AlphaOverLife.At(lived));
            painter.DrawSprite(sprite, area, color, Material, PoseOf(particle, lived));
        }

        painter.Matrix = ownSpace;
    }

    private Matrix3x2 PoseOf(in Particle particle, float lived)
    {
        var orbited = particle.Orbit * particle.Age;
        var angle = particle.Rotation + particle.Spin * particle.Age + (file.Align ? particle.Velocity.Angle() + orbited : 0);
        var size = particle.Size * emitter.SizeOverLife.At(lived) / emitter.LargestSize;
        var pose = Matrix3x2.CreateScale(file.Stretch * size) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
        pose.Translation = particle.Position.Rotated(orbited) * new Vector2(1, file.Squash);
        return pose;
    }

    /// <param name="acrossSpread">Its heading, from 0 at one side of the spread to 1 at the other.</param>
    /// <param name="shift">From the emitter's present place, in the world.</param>
    private void Spawn(float acrossSpread, Vector2 shift)
    {
        if (Count == MostParticles)
        {
            return;
        }

        if (Count == particles.Length)
        {
            Resize(Math.Max(FirstCapacity, Count * 2));
        }

        var random = Host.CosmeticRandom;
        var heading = Vector2.UnitX.Rotated(file.Direction + (acrossSpread - 0.5f) * file.Spread);
        var color = DrawColor(random);
        var birthplace = Entity.ToWorld;
        birthplace.Translation += shift;
        Insert(new Particle
        {
            Birthplace = birthplace,
            Position = heading * file.Radius.Draw(random) + file.Box * new Vector2(random.Value - 0.5f, random.Value - 0.5f),
            Velocity = heading * file.Speed.Draw(random),
            Gravity = file.Gravity == 0 ? Vector2.Zero : DownIn(birthplace) * file.Gravity,
            Life = file.Life.Draw(random),
            Size = file.Size.Draw(random),
            Rotation = file.Rotation.Draw(random) * StartRotationFactor,
            Spin = file.Spin.Draw(random),
            Orbit = file.Orbit.Draw(random),
            Alpha = color.A,
            Sprite = emitter.Tinted(random.Range(0, emitter.Sprites.Length), color.WithAlpha(1)),
        });
    }

    /// <summary>Particles of one image are kept side by side, since every change of image ends a batch of drawing.</summary>
    private void Insert(in Particle particle)
    {
        var place = Count;
        while (place > 0 && !ReferenceEquals(particles[place - 1].Sprite, particle.Sprite))
        {
            place--;
        }

        place = place == 0 ? Count : place;
        Array.Copy(particles, place, particles, place + 1, Count++ - place);
        particles[place] = particle;
    }

    private Color DrawColor(RandomSource random)
    {
        var color = StartColor2 is { } second
            ? Color.Lerp(StartColor, second, random.Range(0, ColorSteps + 1) / (float)ColorSteps)
            : StartColor;
        return file.Colors.Length > 0 ? color * random.Pick(file.Colors) : color;
    }

    /// <summary>Particles fall down the screen however their emitter is turned or mirrored.</summary>
    private static Vector2 DownIn(Matrix3x2 space) =>
        Matrix3x2.Invert(space, out var fromWorld)
            ? Vector2.TransformNormal(-Vector2.UnitY, fromWorld).Normalized()
            : -Vector2.UnitY;
}
