namespace PimHoblins.Player;

/// <summary>An item of the catalogue. Items are shared by all games in the process and never change.</summary>
public record PresentableData
{
    /// <summary>The item code: its name in the catalogue, in the store and in the translations.</summary>
    public required string onlineCode { get; init; }

    public required string dataName { get; init; }

    /// <summary>The item's animated look.</summary>
    public Template? presentationAnimator { get; init; }

    /// <summary>The folder of the clips that the look plays, for a figure that borrows them.</summary>
    public string? ClipFolder { get; init; }

    public ClipSet? Clips => ClipFolder is null ? null : GameHost.Current.Assets.Clips(ClipFolder);
}
