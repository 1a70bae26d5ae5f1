namespace PimHoblins.Engine;

/// <summary>Layers that sound together for each note.</summary>
internal sealed class Instrument(Layer[] layers)
{
    /// <summary>The mono samples of one note; <paramref name="shift"/> multiplies every frequency.</summary>
    public float[] Render(int key, float seconds, float shift, Random random)
    {
        var samples = new float[Recording.Frames(layers.Max(layer => layer.End(seconds))) + 1];
        foreach (var layer in layers)
        {
            layer.AddTo(samples, Notes.Frequency(key), seconds, shift, random);
        }

        return samples;
    }
}
