using PimHoblins.Engine;

namespace PimHoblins.Services;

/// <summary>
/// Makes its entity one object across the room: it has an id and an owner, streams states and takes remote calls.
/// </summary>
public sealed class NetworkView : Component
{
    /// <summary>Twenty states a second.</summary>
    private const int FramesPerState = 3;

    private RoomMember? player;
    private int framesUntilState;

    /// <summary>The same on every member. 0 until spawned; a view placed in a scene may be given one from 1 to 99,999.</summary>
    public int Id { get; set; }

    public bool IsSpawned { get; private set; }

    public bool BelongsToRoom => player is null;

    /// <summary>The member that spawned it or, for an object of the room, the master.</summary>
    public RoomMember? Owner => player ?? (IsSpawned ? Room.Master : null);

    /// <summary>Whether this client drives the object: true for its own, and for any that was not spawned in a room.</summary>
    public bool IsOwnedHere => !IsSpawned || Owner is { IsLocal: true };

    internal IStateStream[] Streams => field ??= [.. Entity.Components.OfType<IStateStream>()];

    private RoomClient Room => field ??= RoomClient.Of(Host);

    /// <summary>
    /// Runs the <see cref="RemoteCallAttribute"/> methods of this name on the receivers. Outside a room, nothing happens.
    /// </summary>
    public void Call(string method, Receivers receivers, params object[] values) =>
        Room.SendCall(this, method, receivers, values);

    /// <summary>Sends the state at the end of this frame rather than when it is next due.</summary>
    public void SendStateNow() => framesUntilState = 0;

    internal bool IsOwnedBy(RoomMember member) => player == member;

    internal void Adopt(int id, RoomMember? owner)
    {
        (Id, player, IsSpawned) = (id, owner, true);
        Room.Register(this);
    }

    internal void RunCall(string name, object[] values, RoomMember sender, bool senderWasMaster)
    {
        var ran = false;
        foreach (var component in Entity.Components.ToArray())
        {
            foreach (var method in Room.RemoteMethodsOf(component.GetType(), name))
            {
                if (Permits(method.From, sender, senderWasMaster) && method.Bind(values, sender) is { } arguments)
                {
                    ran = true;
                    Host.Guard(() => method.Invoke(component, arguments));
                }
            }
        }

        if (!ran)
        {
            var printable = string.Concat(name.Where(char.IsAsciiLetterOrDigit));
            Log.Warning(
                $"Dropped the call '{printable}' from member {sender.Number}: nothing on '{Entity.Name}' accepts it.");
        }
    }

    protected override void OnCreate()
    {
        if (Id != 0)
        {
            Room.Register(this);
        }
    }

    protected override void OnLateFrame()
    {
        if (IsSpawned && --framesUntilState <= 0 && IsOwnedHere && Streams.Length > 0)
        {
            framesUntilState = FramesPerState;
            Room.SendState(this, Streams);
        }
    }

    protected override void OnDestroy() => Room.Unregister(this);

    private bool Permits(Caller caller, RoomMember sender, bool senderWasMaster) => caller switch
    {
        Caller.Owner when !BelongsToRoom => sender == player,
        Caller.Owner or Caller.Master => senderWasMaster,
        _ => true,
    };
}
