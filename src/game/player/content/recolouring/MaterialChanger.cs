namespace PimHoblins.Player;

/// <summary>Gives the sprite or image on its entity a material with a shader of its own, and keeps its values.</summary>
public abstract class MaterialChanger(Shader shader) : Component
{
    private Material? tempMaterial;

    /// <summary>Used, and shared with all who use it, instead of a private material.</summary>
    public Material? ForceMaterial { get; set; }

    /// <summary>Nothing is written to the material while this is off.</summary>
    public bool ActiveChange { get; set; } = true;

    /// <summary>1 is opaque.</summary>
    public float _Alpha { get; set; } = 1;

    private SpriteGraphic? Graphic => Entity?.Find<SpriteGraphic>();

    public void ApplyChanges()
    {
        if (ActiveChange && Graphic?.Material is { } material)
        {
            material.Set(RecoloringShader.Transparency, 1 - _Alpha);
            Write(material);
        }
    }

    protected abstract void Write(Material material);

    /// <summary>Moves onto the forced material, or back to a private one, when that choice has changed.</summary>
    protected void FollowForcedMaterial()
    {
        if (Graphic is { } graphic && graphic.Material != (ForceMaterial ?? tempMaterial))
        {
            TakeMaterial();
        }
    }

    protected override void OnEnable()
    {
        ActiveChange |= ForceMaterial is null;
        TakeMaterial();
        ApplyChanges();
    }

    protected override void Start() => ApplyChanges();

    protected override void OnDisable()
    {
        if (Entity.Active && Graphic is { } graphic)
        {
            graphic.Material = new Material(Shader.Default);
        }
    }

    private void TakeMaterial()
    {
        tempMaterial = ForceMaterial is null ? new Material(shader) : null;
        ForceMaterial?.Shader = shader;
        Graphic?.Material = ForceMaterial ?? tempMaterial;
    }
}
