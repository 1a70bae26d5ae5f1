namespace PimHoblins;

/// <summary>The value, at time <paramref name="current"/>, of a movement with a given total change and duration.</summary>
public delegate float Ease(float current, float initialValue, float totalChange, float duration);
