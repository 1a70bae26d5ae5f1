namespace PimHoblins.Player;

/// <summary>Recolours through four key colours. Its forced material may be set or cleared while it runs.</summary>
public sealed class ColorsChanger4() : KeyColorsChanger(FourColors)
{
    private static readonly RecoloringShader FourColors = new("Custom/ColorsChanger4", 4);

    public void AddValuesFromColorsChanger(ColorsChanger4 another) => CopyValuesFrom(another);

    public void ChangeColors(Color newColor1, Color newColor2, Color newcolor3, Color newcolor4) =>
        Replace(newColor1, newColor2, newcolor3, newcolor4);

    /// <summary>Does the frame's work at once.</summary>
    public void CallUpdate() => FollowForcedMaterial();

    protected override void OnFrame() => CallUpdate();
}
