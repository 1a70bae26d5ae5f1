using PimHoblins.Engine;
using PimHoblins.Protocol;

namespace PimHoblins.Services;

// What the members share: the scene, the objects in it, and their calls and states.
public sealed partial class RoomClient
{
    /// <summary>Only templates registered under this folder can be made by a member of the room.</summary>
    public const string TemplateFolder = "Networked/";

    private readonly Dictionary<int, NetworkView> spawned = [];
    private readonly Dictionary<int, NetworkView> placed = [];
    private readonly Dictionary<Type, ILookup<string, RemoteMethod>> remoteMethods = [];
    private readonly StateWriter stateWriter = new();
    private readonly StateReader stateReader = new();
    private int lastSerial;

    /// <summary>Whether this client follows the master's <see cref="LoadScene"/>.</summary>
    public bool SyncScenes { get; set; }

    /// <summary>Without rules, the others may load any scene and spawn any template of <see cref="TemplateFolder"/>.</summary>
    public IRoomRules? Rules { get; set; }

    /// <summary>Messages wait meanwhile: they are meant for the objects of the scene to come.</summary>
    private bool IsLoadingScene => host.Scene.IsLoading;

    /// <summary>Loads a scene here and, from the master with <see cref="SyncScenes"/>, on every other member.</summary>
    public void LoadScene(string name)
    {
        if (SyncScenes && IsMaster)
        {
            SendToRoom(Op.LoadScene, name);
        }

        host.Scene.Load(name);
    }

    /// <summary>Makes an object on every member. This client owns it, and it goes when this client leaves.</summary>
    public Entity Spawn(string template, Vector2 position, float rotation = 0) =>
        Spawn(template, position, rotation, forRoom: false);

    /// <summary>Makes an object on every member, owned by whoever is master. Master only.</summary>
    public Entity SpawnForRoom(string template, Vector2 position, float rotation = 0) =>
        Spawn(template, position, rotation, forRoom: true);

    /// <summary>Destroys an object on every member. Does nothing unless this client owns it.</summary>
    public void Despawn(NetworkView view)
    {
        if (view.IsOwnedHere)
        {
            SendToRoom(Op.Despawn, view.Id);
            view.Entity.Destroy();
        }
    }

    public NetworkView? FindView(int viewId) => ViewsLike(viewId).GetValueOrDefault(viewId);

    internal void Register(NetworkView view) => ViewsLike(view.Id)[view.Id] = view;

    internal void Unregister(NetworkView view)
    {
        if (FindView(view.Id) == view)
        {
            ViewsLike(view.Id).Remove(view.Id);
        }
    }

    internal IEnumerable<RemoteMethod> RemoteMethodsOf(Type type, string name)
    {
        if (!remoteMethods.TryGetValue(type, out var methods))
        {
            methods = remoteMethods[type] = RemoteMethod.AllOf(type);
        }

        return methods[name];
    }

    internal void SendCall(NetworkView view, string method, Receivers receivers, object[] values)
    {
        if (!IsInRoom || FindView(view.Id) != view)
        {
            return;
        }

        values = Array.ConvertAll(values, RoomValues.ToWire);
        var runsHere = receivers is Receivers.All or Receivers.AllAndLatecomers || (receivers is Receivers.Master && IsMaster);
        if (receivers is not Receivers.Master || !IsMaster)
        {
            var buffered = receivers is Receivers.AllAndLatecomers or Receivers.OthersAndLatecomers;
            SendToRoom(Op.Call, runsHere ? Audience.Others : AudienceOf(receivers), buffered, view.Id, method, values);
        }

        if (runsHere)
        {
            view.RunCall(method, values, LocalMember, IsMaster);
        }
    }

    internal void SendState(NetworkView view, IStateStream[] streams)
    {
        if (members.Count > 1 && FindView(view.Id) == view)
        {
            connection!.Send(stateWriter.Compose(view.Id, ServerStamp, streams));
        }
    }

    private Dictionary<int, NetworkView> ViewsLike(int viewId) => ViewIds.IsPartOfScene(viewId) ? placed : spawned;

    private Entity Spawn(string name, Vector2 position, float rotation, bool forRoom)
    {
        if (forRoom && IsInRoom && !IsMaster)
        {
            throw new InvalidOperationException($"Only the master can spawn '{name}' for the room.");
        }

        var template = FindTemplate(name)
            ?? throw new ArgumentException($"No template is registered as '{TemplateFolder}{name}'.");
        var viewId = ViewIds.Make(LocalMember.Number, ++lastSerial);

        // Sent first, so that whatever the new object says as it wakes finds its copies already there.
        SendToRoom(Op.Spawn, viewId, name, position, rotation, forRoom);
        return BuildObject(template, viewId, position, rotation, forRoom);
    }

    private void ReceiveSpawn(int viewId, string name, Vector2 position, float rotation, bool forRoom)
    {
        if (FindTemplate(name) is not { } template)
        {
            host.Log.Warning($"Member {ViewIds.CreatorOf(viewId)} spawned an unknown template.");
        }
        else if (Rules?.AllowsSpawn(name, SenderOf(ViewIds.CreatorOf(viewId)), forRoom) == false)
        {
            host.Log.Warning($"Member {ViewIds.CreatorOf(viewId)} may not spawn '{name}' now.");
        }
        else
        {
            BuildObject(template, viewId, position, rotation, forRoom);
        }
    }

    private Template? FindTemplate(string name) => host.Assets.Find<Template>(TemplateFolder + name);

    private Entity BuildObject(Template template, int viewId, Vector2 position, float rotation, bool forRoom)
    {
        var creator = IsInRoom ? SenderOf(ViewIds.CreatorOf(viewId)) : LocalMember;
        var entity = host.Scene.Instantiate(template.With(made =>
        {
            (made.Position, made.Rotation) = (position, rotation);
            made.Get<NetworkView>().Adopt(viewId, forRoom ? null : creator);
        }));
        foreach (var component in entity.Components.OfType<INetworkSpawned>().ToArray())
        {
            host.Guard(creator, component.OnNetworkInstantiate);
        }

        return entity;
    }

    private void ReceiveState(ReadOnlySpan<byte> packet)
    {
        if (FindView(StatePacket.ViewId(packet)) is not { IsOwnedHere: false } view)
        {
            return;
        }

        try
        {
            stateReader.Distribute(packet, view.Streams);
        }
        catch (InvalidDataException e)
        {
            host.Log.Warning($"Dropped a state of view {view.Id}: {e.Message}.");
        }
    }

    private void FollowToScene(string name)
    {
        if (Rules?.AllowsScene(name) == false)
        {
            host.Log.Warning("The master asked for a scene out of turn.");
            EndConnection(DisconnectReason.ConnectionLost);
        }
        else if (host.Assets.HasScene(name))
        {
            host.Scene.Load(name);
        }
        else
        {
            host.Log.Warning("The master asked for an unknown scene.");
        }
    }
}
