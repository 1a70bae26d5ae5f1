namespace PimHoblins;

/// <summary>The value, at time <paramref name="current"/>, of a movement that changes by a given total over a given duration.</summary>
public delegate float Ease(float current, float initialValue, float totalChange, float duration);
