namespace PimHoblins.Frontend;

/// <summary>Aligns its label to the left, whichever way the language reads.</summary>
public sealed class RTLFix : Component
{
    protected override void Start() => Entity.Get<Label>().Align = TextAlign.Left;
}
