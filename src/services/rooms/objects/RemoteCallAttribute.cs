namespace PimHoblins.Services;

/// <summary>
/// Lets members of the room run this method through <see cref="NetworkView.Call"/>.
/// A last parameter of type <see cref="RoomMember"/> receives the sender.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute : Attribute
{
    public Caller From { get; init; }
}
