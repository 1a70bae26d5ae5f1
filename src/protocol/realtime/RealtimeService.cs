namespace PimHoblins.Protocol;

/// <summary>What a real-time connection is for. A game holds one connection to each.</summary>
public enum RealtimeService
{
    Rooms,
    Chat,
    Pushes,
}
