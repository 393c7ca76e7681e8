using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>Exhaust puffs that do not animate in step: each part gets its own frame length and delay.</summary>
public sealed class Exhaust : Behaviour
{
    /// <summary>Material number: seconds each frame of a puff's sheet shows.</summary>
    public const string FrameProperty = "_Frame";

    /// <summary>Material number: seconds a puff's sheet runs ahead of the others.</summary>
    public const string DelayProperty = "_Delay";

    /// <summary>The puffs of a sound engine.</summary>
    public GameObject[] parts = [];

    /// <summary>The puffs of a damaged engine.</summary>
    internal GameObject[] partsBroken = [];

    protected override void Start()
    {
        var random = Host.LooksRandom;
        foreach (var part in parts)
        {
            if (part.GetComponent<MeshRenderer>()?.SharedMaterial is not { } material)
                continue;
            material.SetFloat(FrameProperty, random.Range(0.02f, 0.025f));
            material.SetFloat(DelayProperty, random.Range(0f, 0.4f));
        }
    }
}
