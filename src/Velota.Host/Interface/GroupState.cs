using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>The combined effect of the canvas groups over an element.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState Open = new(1f, true, true);

    /// <summary>This state with the live groups on <paramref name="target"/> applied, as the pass walks down.</summary>
    public GroupState Under(GameObject target)
    {
        var state = this;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group)
                continue;
            state = group.IgnoreParentGroups
                ? new GroupState(group.Alpha, group.Interactable, group.BlocksRaycasts)
                : new GroupState(state.Alpha * group.Alpha, state.Interactable && group.Interactable, state.BlocksRaycasts && group.BlocksRaycasts);
        }
        return state;
    }

    /// <summary>The state at <paramref name="target"/>, from its own groups and its parents' up to one that ignores the rest.</summary>
    public static GroupState Of(GameObject? target)
    {
        var state = Open;
        for (var node = target?.Transform; node is not null; node = node.Parent)
        {
            var stop = false;
            var components = node.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group)
                    continue;
                state = new GroupState(state.Alpha * group.Alpha, state.Interactable && group.Interactable, state.BlocksRaycasts && group.BlocksRaycasts);
                stop |= group.IgnoreParentGroups;
            }
            if (stop)
                break;
        }
        return state;
    }
}
