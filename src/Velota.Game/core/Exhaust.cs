using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>Exhaust puffs that do not animate in step: each part gets its own frame length and delay.</summary>
public sealed class Exhaust : Behaviour
{
    /// <summary>The puffs of a sound engine.</summary>
    public GameObject[] parts = [];

    /// <summary>The puffs of a damaged engine.</summary>
    public GameObject[] partsBroken = [];

    protected override void Start()
    {
        var random = Host.LooksRandom;
        foreach (var part in parts)
        {
            if (part.GetComponent<MeshRenderer>()?.SharedMaterial is not { } material)
                continue;
            material.SetFloat("_Frame", random.Range(0.02f, 0.025f));
            material.SetFloat("_Delay", random.Range(0f, 0.4f));
        }
    }
}
