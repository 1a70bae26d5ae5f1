namespace PimHoblins.Engine;

/// <summary>A service that gets a turn early in every frame, before any component.</summary>
public interface IFrameService
{
    void OnFrame();
}
