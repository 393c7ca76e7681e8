using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>Turns listed children back on whenever the model is reused.</summary>
public sealed class ChildrenOn : Behaviour
{
    /// <summary>The children to show.</summary>
    public GameObject[] children = [];

    protected override void OnEnable()
    {
        foreach (var item in children)
            item.SetActive(true);
    }
}
