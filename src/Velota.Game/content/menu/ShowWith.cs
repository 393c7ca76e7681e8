using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>Shows a backing graphic only while the element it backs is shown (a record's panel behind its figures).</summary>
public sealed class ShowWith : Behaviour
{
    /// <summary>The backing graphic.</summary>
    public Graphic? backing;

    /// <summary>The element backed.</summary>
    public GameObject? target;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (backing is not null && target is not null)
            backing.Enabled = target.ActiveSelf;
    }
}
