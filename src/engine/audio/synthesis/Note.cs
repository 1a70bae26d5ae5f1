namespace PimHoblins.Engine;

/// <summary>One key of an instrument, pressed at a time for some seconds. Pan runs from -1 (left) to 1 (right).</summary>
internal readonly record struct Note(Instrument Instrument, int Key, double Start, float Seconds, float Gain, float Pan);
