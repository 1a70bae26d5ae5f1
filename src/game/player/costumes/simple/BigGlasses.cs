namespace PimHoblins.Player;

/// <summary>Lenses that magnify every expression.</summary>
public sealed class BigGlasses : Skin;
