namespace PimHoblins.Player;

/// <summary>Shifts the hue, saturation and value of the pixels near one key colour. Its values may change every frame.</summary>
public sealed class ColorChangeByRGBTolerance() : MaterialChanger(ColorShiftShader.Instance)
{
    /// <summary>The key colour.</summary>
    public Color _Color { get; set; } = new(0, 1, 1);

    public float _Tolerance { get; set; } = 1;
    public float _ToleranceR { get; set; } = 1;
    public float _ToleranceG { get; set; } = 1;
    public float _ToleranceB { get; set; } = 1;

    /// <summary>In degrees.</summary>
    public float _HueShift { get; set; } = 180;

    public float _Saturation { get; set; } = 1;
    public float _ValueBrightness { get; set; } = 1;

    /// <summary>Does the frame's work at once.</summary>
    public void CallUpdate()
    {
        FollowForcedMaterial();
        ApplyChanges();
    }

    protected override void OnFrame() => CallUpdate();

    protected override void Write(Material material)
    {
        material.Set(ColorShiftShader.Key, _Color);
        material.Set(ColorShiftShader.Tolerance, _Tolerance);
        material.Set(ColorShiftShader.ToleranceR, _ToleranceR);
        material.Set(ColorShiftShader.ToleranceG, _ToleranceG);
        material.Set(ColorShiftShader.ToleranceB, _ToleranceB);
        material.Set(ColorShiftShader.HueShift, _HueShift);
        material.Set(ColorShiftShader.Saturation, _Saturation);
        material.Set(ColorShiftShader.Value, _ValueBrightness);
    }
}
