namespace Velota.Host.Input;

/// <summary>
/// Turns the backend's "fingers down now" into touches with phases by comparing with the last
/// frame. Touches keep the order their fingers landed in, so the oldest finger comes first.
/// </summary>
internal sealed class TouchTracker
{
    // Up to MaxTouches fingers may end in the same frame as MaxTouches new ones land.
    private Touch[] touches = new Touch[InputSnapshot.MaxTouches * 2];
    private Touch[] next = new Touch[InputSnapshot.MaxTouches * 2];

    public int Count { get; private set; }

    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, Count);

    public Touch this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return touches[index];
        }
    }

    public void Update(InputSnapshot snapshot)
    {
        var count = 0;
        for (var i = 0; i < Count; i++)
        {
            var previous = touches[i];
            if (!previous.IsHeld)
                continue;
            var contact = snapshot.FindTouch(previous.FingerId);
            if (contact >= 0)
            {
                var position = snapshot.GetTouchContact(contact).Position;
                var delta = position - previous.Position;
                next[count++] = new Touch(previous.FingerId, position, delta, delta == default ? TouchPhase.Stationary : TouchPhase.Moved);
            }
            else
            {
                var phase = snapshot.IsTouchCanceled(previous.FingerId) ? TouchPhase.Canceled : TouchPhase.Ended;
                next[count++] = new Touch(previous.FingerId, previous.Position, default, phase);
            }
        }
        var held = count;
        for (var i = 0; i < snapshot.TouchContactCount; i++)
        {
            var contact = snapshot.GetTouchContact(i);
            if (!IsHeldIn(next, held, contact.FingerId))
                next[count++] = new Touch(contact.FingerId, contact.Position, default, TouchPhase.Began);
        }
        (touches, next) = (next, touches);
        Count = count;
    }

    private static bool IsHeldIn(Touch[] list, int count, int fingerId)
    {
        for (var i = 0; i < count; i++)
        {
            if (list[i].FingerId == fingerId && list[i].Phase is TouchPhase.Moved or TouchPhase.Stationary)
                return true;
        }
        return false;
    }
}
