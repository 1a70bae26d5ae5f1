/*
 * Turns the solver's contacts into enter, stay and exit calls on components. Deliver has to run
 * after the world's step: it swaps the two pair tables, refills one from the solver and compares
 * it with the other. Every change then passes down the Tell overloads, from the pair to each
 * collider, and from there to its entity and the entity of its body.
 */
using Solver = nkast.Aether.Physics2D.Dynamics;

namespace PimHoblins.Engine;

/// <summary>Compares what touches after a step with what touched before, and tells the components concerned.</summary>
internal sealed class ContactTracker(GameHost host)
{
    private OrderedDictionary<(Collider A, Collider B), Vector2> touching = [];
    private OrderedDictionary<(Collider A, Collider B), Vector2> touched = [];

    private enum Phase { Enter, Stay, Exit }

    public void Deliver(Solver.World world)
    {
        (touching, touched) = (touched, touching);
        touching.Clear();
        // The list is a ring and its head holds no contact, so the walk starts after the head and
        // ends on coming back to it.
        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            if (contact.IsTouching)
            {
                var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
                contact.GetWorldManifold(out var fromAToB, out _);
                var normal = SolverShape.FromSolver(fromAToB);

                // A rebuilt shape can come back on the other side of its pair.
                var swapped = touched.ContainsKey((b, a));
                // Keeps last step's key order, or the same touch would count as an exit and an
                // enter. If (a, b) was stored and (b, a) comes back, the key stays (a, b) and the
                // normal is negated to match.
                touching[swapped ? (b, a) : (a, b)] = swapped ? -normal : normal;
            }
        }

        foreach (var (pair, normal) in touched)
        {
            if (!touching.ContainsKey(pair))
            {
                // The pair has no contact any more, so the normal is the one from the step before.
                Tell(pair.A, pair.B, normal, Phase.Exit);
            }
        }

        for (var i = 0; i < touching.Count; i++)
        {
            var (pair, normal) = touching.GetAt(i);
            var phase = touched.ContainsKey(pair) ? Phase.Stay : Phase.Enter;
            // A pair that touched before and is now switched off gets no stay, but keeps its
            // entry, so its exit is still told once the touch is gone.
            if (pair.A.IsRunning && pair.B.IsRunning)
            {
                Tell(pair.A, pair.B, normal, phase);
            }
            else if (phase == Phase.Enter)
            {
                // An earlier handler of this step switched one of them off: what never began must not stay or end.
                touching.RemoveAt(i--);
            }
        }
    }

    private static Action<(Component To, Contact Contact)> Hook(Phase phase, bool isTrigger) => (phase, isTrigger) switch
    {
        (Phase.Enter, false) => static call => call.To.OnContactEnter(call.Contact),
        (Phase.Stay, false) => static call => call.To.OnContactStay(call.Contact),
        (Phase.Exit, false) => static call => call.To.OnContactExit(call.Contact),
        (Phase.Enter, true) => static call => call.To.OnTriggerEnter(call.Contact.Other),
        (Phase.Stay, true) => static call => call.To.OnTriggerStay(call.Contact.Other),
        _ => static call => call.To.OnTriggerExit(call.Contact.Other),
    };

    private void Tell(Collider a, Collider b, Vector2 fromAToB, Phase phase)
    {
        var hook = Hook(phase, a.IsTrigger || b.IsTrigger);
        // A contact's normal points towards its receiver, so a gets the reverse of the direction
        // from a to b.
        Tell(a, new Contact(b, -fromAToB), hook);
        Tell(b, new Contact(a, fromAToB), hook);
    }

    private void Tell(Collider collider, Contact contact, Action<(Component, Contact)> hook)
    {
        Tell(collider.Entity, contact, hook);
        // The body's entity hears of it too, unless it carries the collider itself and has just
        // been told.
        if (collider.Body?.Entity is { } carrier && carrier != collider.Entity)
        {
            Tell(carrier, contact, hook);
        }
    }

    private void Tell(Entity entity, Contact contact, Action<(Component, Contact)> hook)
    {
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is { IsRunning: true } component)
            {
                host.Guard((component, contact), hook);
            }
        }
    }
}
