/*
 * Carries an event's code, sender and untyped values, and hands the values out by position and
 * type. The wider TryRead overloads call the narrower ones and end in TryReadAt, which leaves the
 * conversion to RoomValues. Reading stops at the first value that fails, so a failed read logs one
 * warning.
 */
using PimHoblins.Engine;

namespace PimHoblins.Services;

/// <summary>An event raised by a member. Reading its values as types they don't have logs a warning and answers false.</summary>
public sealed class RoomEvent(int code, RoomMember sender, object[] values, GameLog log)
{
    public int Code => code;

    public RoomMember Sender => sender;

    public bool Is<TCode>(TCode other) where TCode : Enum => code == Convert.ToInt32(other);

    public bool TryRead<T>(out T first) => TryReadAt(0, out first);

    public bool TryRead<T1, T2>(out T1 first, out T2 second)
    {
        // Set first because the && below skips the second read when the first one fails.
        second = default!;
        return TryRead(out first) && TryReadAt(1, out second);
    }

    public bool TryRead<T1, T2, T3>(out T1 first, out T2 second, out T3 third)
    {
        third = default!;
        return TryRead(out first, out second) && TryReadAt(2, out third);
    }

    private bool TryReadAt<T>(int index, out T value)
    {
        // An index past the end gives null, which never converts, so a short event fails just as a
        // mistyped one does.
        if (RoomValues.TryRead(values.ElementAtOrDefault(index), out value))
        {
            return true;
        }

        log.Warning($"Room event {code} from member {sender.Number} has no {typeof(T).Name} at {index}.");
        return false;
    }
}
