using System.Collections;

namespace Velota.Host.Routines;

/// <summary>
/// The bodies of one routine, innermost on top. Most routines never nest, so the outermost body
/// lives in a field and a stack is made only for the first nested one, then kept for reuse.
/// </summary>
internal struct RoutineFrames
{
    private IEnumerator? outermost;
    private Stack<IEnumerator>? nested;

    public readonly int Count => outermost is null ? 0 : 1 + (nested?.Count ?? 0);

    public readonly IEnumerator Peek()
    {
        if (nested is { Count: > 0 })
            return nested.Peek();
        return outermost ?? throw new InvalidOperationException("The routine has no body left.");
    }

    public void Push(IEnumerator body)
    {
        if (outermost is null)
        {
            outermost = body;
            return;
        }
        nested ??= new Stack<IEnumerator>(2);
        nested.Push(body);
    }

    public void Pop()
    {
        if (nested is { Count: > 0 })
            nested.Pop();
        else
            outermost = null;
    }

    public void Clear()
    {
        outermost = null;
        nested?.Clear();
    }
}
