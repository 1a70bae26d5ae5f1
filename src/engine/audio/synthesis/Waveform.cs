namespace PimHoblins.Engine;

/// <summary>What an oscillator produces.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
