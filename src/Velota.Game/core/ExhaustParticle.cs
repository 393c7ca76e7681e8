using System.Numerics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>
/// Plays a sprite sheet on its puff's material and holds the puff's world rotation while it lives.
/// A material that carries its own frame length (<see cref="Exhaust.FrameProperty"/>, seconds) and
/// start delay (<see cref="Exhaust.DelayProperty"/>) plays at that pace and that far into its
/// sheet, so puffs given different values by <see cref="Exhaust"/> never pulse together.
/// </summary>
public sealed class ExhaustParticle : Behaviour
{
    /// <summary>Columns of the sheet.</summary>
    public int uvTileX = 4;

    /// <summary>Rows of the sheet.</summary>
    public int uvTileY = 4;

    /// <summary>Frames per second.</summary>
    public float fps = 30f;

    private Material? material;
    private Vector2 scale;
    private float startTime;
    private Quaternion startRotation;

    /// <summary>The frame shown now.</summary>
    public int Frame { get; private set; }

    protected override void Awake()
    {
        material = GetComponent<MeshRenderer>()?.SharedMaterial;
        scale = new Vector2(1f / uvTileX, 1f / uvTileY);
        material?.SetTextureScale(Material.MainTextureProperty, scale);
    }

    protected override void OnEnable()
    {
        Frame = 0;
        material?.SetTextureOffset(Material.MainTextureProperty, new Vector2(0f, 1f - 1f / uvTileY));
        startTime = Host.Time.Time;
        startRotation = Transform.Rotation;
    }

    protected override void Update()
    {
        var elapsed = Host.Time.Time - startTime;
        var rate = fps;
        if (material is not null)
        {
            elapsed += material.GetFloat(Exhaust.DelayProperty);
            var frameLength = material.GetFloat(Exhaust.FrameProperty);
            if (frameLength > 0f)
                rate = 1f / frameLength;
        }
        Frame = (int)MathF.Floor(elapsed * rate) % (uvTileX * uvTileY);
        var offset = new Vector2((float)(Frame % uvTileX) / uvTileX, 1f - 1f / uvTileY - (float)(Frame / uvTileX) / uvTileY);
        if (material is not null)
        {
            material.SetTextureOffset(Material.MainTextureProperty, offset);
            material.SetTextureScale(Material.MainTextureProperty, scale);
        }
        Transform.Rotation = startRotation;
    }
}
