namespace PimHoblins.Match;

/// <summary>Sits beside a box's network view and hands the room's calls down to the box.</summary>
public sealed class BreakablePlatformParent : Component
{
    public BreakablePlatform breakablePlatformChild = null!;

    [RemoteCall]
    public void StompedOnline(int stompCount) => breakablePlatformChild.StompedElsewhere(stompCount);

    [RemoteCall]
    public void LastStompOnline() => breakablePlatformChild.BurstElsewhere();

    [RemoteCall(From = Caller.Master)]
    public void UpdateInitialData(string materialName, int activateObjectUniqueID)
    {
        PropMaterials.Give(breakablePlatformChild.renderer, materialName);
        breakablePlatformChild.HideUntilBurst(activateObjectUniqueID);
    }
}
