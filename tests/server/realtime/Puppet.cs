/*
 * Gives the room tests an object whose state, maker and received calls can be read back. Build
 * puts it on an entity beside a NetworkView; Mood travels through the two serialize methods, and
 * the call methods add a line to Calls when they are run.
 */
using PimHoblins.Engine;
using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

/// <summary>A networked object that notes what is done to it.</summary>
internal sealed class Puppet : RoomComponent, IStateStream, INetworkSpawned
{
    public List<string> Calls { get; } = [];

    public float Mood { get; set; }

    public string? Maker { get; private set; }

    public static void Build(Entity entity)
    {
        entity.Add<NetworkView>();
        entity.Add<Puppet>();
        entity.Add<PositionInterpolator>();
    }

    public void OnNetworkInstantiate(RoomMember sender) => Maker = sender.UserId;

    /// <summary>
    /// The reader below takes only the mood, so the weekday stays unread in each update.
    /// </summary>
    public void OnNetworkSerializeView(StateWriter writer)
    {
        writer.Write(Mood);
        writer.WriteEnum(DayOfWeek.Monday);
    }

    // Stops early, which must not upset the stream after it.
    public void OnNetworkSerializeView(StateReader reader) => Mood = reader.ReadFloat();

    /// <summary>
    /// Has no RemoteCall mark, so an entry from here shows that an unmarked method was run.
    /// </summary>
    public void Unmarked() => Calls.Add("unmarked");

    [RemoteCall]
    private void Say(string text, RoomMember sender) => Calls.Add($"{sender.UserId}: {text}");

    /// <summary>
    /// Takes an enum, a struct and an array, and notes the last spot, so the array must not be
    /// empty.
    /// </summary>
    [RemoteCall]
    private void Dress(DayOfWeek day, Color color, Vector2[] spots) => Calls.Add($"{day} {color.G} {spots[^1]}");

    [RemoteCall(From = Caller.Owner)]
    private void OwnerOnly(RoomMember sender) => Calls.Add($"owner {sender.UserId}");

    [RemoteCall(From = Caller.Master)]
    private void MasterOnly(RoomMember sender) => Calls.Add($"master {sender.UserId}");
}
