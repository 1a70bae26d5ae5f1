namespace PimHoblins.Engine;

/// <summary>The moments of a frame at which routines resume.</summary>
internal enum RoutinePhase
{
    PhysicsStep,
    Frame,
    EndOfFrame,
}
