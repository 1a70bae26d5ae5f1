/*
 * Runs one room from the first member's arrival to the last one's departure. Admit seats a session
 * and replays the room's state to it; after that Handle and RelayState check each message against
 * the sender's rights, change the state and pass it on through Relay. The tables owners and
 * backlog must agree, so Forget clears both when objects go. The class takes no lock of its own
 * and relies on sessions being run one message at a time under RealtimeServer's lock.
 */
using System.Numerics;
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>One room: it seats members, decides who may say what, and relays it in one order for all.</summary>
internal sealed class Room(
    string version, int maxPlayers, Dictionary<string, object> properties, IPlayerDirectory directory, Action<Room> unlist)
{
    private const int MaxPropertyBytes = 1024;
    private const int MaxObjectsPerMember = 16;
    private const int MaxRoomObjects = 512;
    /// <summary>
    /// One allowance for a member's spawns and buffered calls together, 131,072 bytes. Nothing in
    /// this class gives bytes back when entries leave the backlog.
    /// </summary>
    private const int MaxBufferedBytesPerMember = 128 * 1024;

    /// <summary>In the order of joining, so the master is the first.</summary>
    private readonly List<Seat> seats = [];

    /// <summary>The owner of each spawned object; null when the room owns it, which means whoever is master.</summary>
    private readonly Dictionary<int, Seat?> owners = [];

    /// <summary>The spawns and buffered calls that a late joiner needs, in the order they happened.</summary>
    private readonly List<(int ViewId, byte[] Packet, Seat? Caller)> backlog = [];

    /// <summary>
    /// Null until the first level is loaded, which is also how LoadScene recognises the start of
    /// the match.
    /// </summary>
    private string? scene;
    /// <summary>
    /// Numbers are not reused: if member 2 of 3 leaves, the next to join is 4. View ids are tied to
    /// their creator's number, so a newcomer can't inherit a leaver's ids.
    /// </summary>
    private int lastNumber;
    private bool closed;

    public string Version => version;

    /// <summary>
    /// A room with an empty seat still counts as full once its member numbers have run out.
    /// </summary>
    public bool HasSeat => seats.Count < maxPlayers && lastNumber < ViewIds.MaxMemberNumber;

    /// <summary>
    /// Needs at least one seat. When the first member leaves, the next in order becomes master
    /// simply by moving up.
    /// </summary>
    private Seat Master => seats[0];

    /// <summary>Properties reach a joiner in one message, whose values nest a little deeper than those that set them.</summary>
    public static bool AreSmallEnough(Dictionary<string, object> table) =>
        table.Values.All(value => value is not (object[] or Dictionary<string, object>))
        && Message.Encode(Op.SetProperty, table).Length <= MaxPropertyBytes;

    /// <summary>
    /// Does not test HasSeat, so the caller must have done so. The seat is added before the member
    /// list is built, so the joiner finds itself in it.
    /// </summary>
    public Seat Admit(Session session)
    {
        var seat = new Seat(this, ++lastNumber, session, directory.CardOf(session.PlayerId));
        seats.Add(seat);
        var members = seats.ConvertAll(member =>
            new object[] { member.Number, member.Session.PlayerId, member.Properties, member.Card.Name, member.Card.Rank });
        session.Send(Op.Joined, seat.Number, properties, members);
        // LoadScene empties the backlog, so what the backlog holds came after this scene was
        // loaded and must be sent after it.
        if (scene is not null)
        {
            session.Send(Op.LoadScene, scene);
        }

        backlog.ForEach(entry => session.Send(entry.Packet));
        Relay(seat, Audience.Others, Message.Encode(Op.MemberEntered, seat.Number, session.PlayerId, seat.Card.Name, seat.Card.Rank));
        return seat;
    }

    public void Remove(Seat seat)
    {
        seats.Remove(seat);
        // Objects of the room have a null owner and so never match a seat: they stay, and pass to
        // the next master.
        Forget(viewId => owners.GetValueOrDefault(viewId) == seat);

        // Its calls go too, or a member could pile them up by coming and going, with a new allowance each time.
        backlog.RemoveAll(entry => entry.Caller == seat);
        Relay(seat, Audience.Others, Message.Encode(Op.MemberLeft, seat.Number));
        if (seats.Count == 0)
        {
            // A room closed earlier is already off the list, and removing it again does nothing.
            unlist(this);
        }
    }

    public void RelayState(Seat from, ReadOnlySpan<byte> packet)
    {
        // Level objects that nobody spawned have no entry in owners, so state sent for them is
        // dropped.
        if (Owns(from, StatePacket.ViewId(packet)))
        {
            Relay(from, Audience.Others, packet);
        }
    }

    public void Handle(Seat from, Message message)
    {
        // There is no default case: a message of the wrong shape, or from a member without the
        // right, is ignored.
        switch (message)
        {
            case (Op.CloseRoom, []) when from == Master:
                closed = true;
                unlist(this);
                break;
            case (Op.LoadScene, [string name]) when from == Master:
                LoadScene(name);
                break;
            case (Op.SetProperty, [string key, var value]):
                SetProperty(from, key, value);
                break;
            // The sender's number is put in here, so members can't speak in another's name.
            case (Op.Event, [int audience, int code, object[] values]):
                Relay(from, audience, Message.Encode(Op.Event, from.Number, code, values));
                break;
            case (Op.Spawn, [int viewId, string, Vector2, float, bool forRoom]) when !forRoom || from == Master:
                Spawn(from, viewId, forRoom, Message.Encode(Op.Spawn, message.Values));
                break;
            case (Op.Despawn, [int viewId]) when Owns(from, viewId):
                // Takes the object's spawn and its buffered calls out of the backlog too, so a
                // late joiner hears nothing of it.
                Forget(id => id == viewId);
                Relay(from, Audience.Others, Message.Encode(Op.Despawn, viewId));
                break;
            case (Op.Call, [int audience, bool buffered, int viewId, string method, object[] values])
                when owners.ContainsKey(viewId) || ViewIds.IsPartOfScene(viewId):
                var call = Message.Encode(Op.Call, from.Number, from == Master, viewId, method, values);
                // Buffering comes first: a call that no longer fits is not relayed either, so
                // present and later members get the same calls.
                if (!buffered || TryBuffer(from, viewId, call, isCall: true))
                {
                    Relay(from, audience, call);
                }

                break;
        }
    }

    /// <summary>
    /// A missing entry means that nobody owns the object, while a null one means the master does,
    /// so the two must be told apart.
    /// </summary>
    private bool Owns(Seat seat, int viewId) => owners.TryGetValue(viewId, out var owner) && (owner ?? Master) == seat;

    private void LoadScene(string name)
    {
        // A room is one match: loading its level again earns no second reward.
        if (scene is null && seats.Count > 1)
        {
            // Distinct because one player may hold several seats. A first load with a single seat
            // also sets scene, so later loads record nothing.
            directory.RecordMatch([.. seats.Select(seat => seat.Session.PlayerId).Distinct()]);
        }

        scene = name;
        // Clearing everything also frees the view ids for use in the new level.
        Forget(_ => true);
        Relay(Master, Audience.Others, Message.Encode(Op.LoadScene, name));
    }

    private void SetProperty(Seat seat, string key, object value)
    {
        // The change is tried on a copy and measured as a whole table, so a value that makes it
        // too large leaves the old properties in place.
        var changed = new Dictionary<string, object>(seat.Properties) { [key] = value };
        if (AreSmallEnough(changed))
        {
            seat.Properties = changed;
            Relay(seat, Audience.Others, Message.Encode(Op.SetProperty, seat.Number, key, value));
        }
    }

    private void Spawn(Seat from, int viewId, bool forRoom, byte[] packet)
    {
        var owner = forRoom ? null : from;
        // TryBuffer stands last because it spends the sender's allowance, so a spawn that fails an
        // earlier test costs nothing. A member with 16 objects has its next one ignored, while
        // room objects count against their own limit of 512.
        if (ViewIds.CreatorOf(viewId) == from.Number
            && !owners.ContainsKey(viewId)
            && owners.Values.Count(other => other == owner) < (forRoom ? MaxRoomObjects : MaxObjectsPerMember)
            && TryBuffer(from, viewId, packet, isCall: false))
        {
            owners[viewId] = owner;
            Relay(from, Audience.Others, packet);
        }
    }

    /// <summary>
    /// True means that the packet may be relayed, whether or not it was kept.
    /// </summary>
    private bool TryBuffer(Seat from, int viewId, byte[] packet, bool isCall)
    {
        // Nobody will join a closed room, so a match of any length has nothing to keep.
        if (closed)
        {
            return true;
        }

        // With 131,000 bytes used, a packet of 72 still fits and one of 73 is refused.
        if (from.BufferedBytes + packet.Length > MaxBufferedBytesPerMember)
        {
            return false;
        }

        from.BufferedBytes += packet.Length;
        // A spawn is stored without a caller, since it lasts as long as its object; a call names
        // its caller so that Remove can find it.
        backlog.Add((viewId, packet, isCall ? from : null));
        return true;
    }

    private void Forget(Func<int, bool> isGone)
    {
        // The backlog goes first because Remove's test looks in owners, which the loop below
        // empties. ToArray finishes that search before the first removal for the same reason.
        backlog.RemoveAll(entry => isGone(entry.ViewId));
        foreach (var viewId in owners.Keys.Where(isGone).ToArray())
        {
            owners.Remove(viewId);
        }
    }

    /// <summary>
    /// The audience is one of the named groups or else a member's number; a number that nobody
    /// holds reaches no one. Everyone includes the sender.
    /// </summary>
    private void Relay(Seat from, int audience, ReadOnlySpan<byte> packet)
    {
        foreach (var seat in seats)
        {
            var addressed = audience switch
            {
                Audience.Everyone => true,
                Audience.Others => seat != from,
                Audience.Master => seat == Master,
                _ => seat.Number == audience,
            };
            if (addressed)
            {
                seat.Session.Send(packet);
            }
        }
    }
}
