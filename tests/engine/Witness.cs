/*
 * Turns the hooks that a component receives into short strings in a list that the test owns, so
 * that their order can be compared. Several witnesses can share one list, told apart by their
 * prefix. OnFrame only runs the test's own action, which keeps the record free of an entry for
 * each frame.
 */
namespace PimHoblins.Engine.Tests;

/// <summary>Writes down the hooks it gets.</summary>
internal sealed class Witness(List<string> record, string prefix = "") : Component
{
    public Action? EachFrame { get; init; }

    /// <summary>Runs after every hook that is written down, with what was written.</summary>
    public Action<Witness, string>? OnNote { get; init; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected internal override void Start() => Note("start");

    protected internal override void OnFrame() => EachFrame?.Invoke();

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// The angle is rounded so that tiny float errors in the normal don't change the text.
    /// </summary>
    protected internal override void OnContactEnter(Contact contact) =>
        Note($"hit {contact.Other.Entity.Name} {MathF.Round(contact.Normal.Angle())}");

    protected internal override void OnContactExit(Contact contact) => Note($"left {contact.Other.Entity.Name}");

    protected internal override void OnTriggerEnter(Collider other) => Note($"entered {other.Entity.Name}");

    protected internal override void OnTriggerExit(Collider other) => Note($"passed {other.Entity.Name}");

    private void Note(string hook)
    {
        // Recorded before the callback, so hooks that OnNote sets off are listed after this one.
        record.Add(prefix + hook);
        OnNote?.Invoke(this, hook);
    }
}
