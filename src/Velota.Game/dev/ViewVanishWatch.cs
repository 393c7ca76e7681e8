using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// Watches a run for things that vanish in plain sight: every frame it notes each mesh renderer
/// the main camera can show (inside its view and short of the fog), and reports those of the last
/// frame that have since gone away or jumped elsewhere while the camera could still show where they stood
/// (what shows again in place within a second was blinking). Renderers
/// that went at once with the same object are summed up as that object. Frames where the view
/// cuts (a restart, a camera jump) are left out: everything may change there.
/// </summary>
public sealed class ViewVanishWatch : IFrameSystem
{
    /// <summary>A move between two frames longer than this is a jump, not motion.</summary>
    public const float JumpDistance = 6f;

    /// <summary>What goes within this reach of the car was taken or broken by it (a coin, a rocket, their bursts).</summary>
    public const float CarReach = 4f;

    /// <summary>What shows again where it stood within this time was blinking (a wreck's hazard lamps), not gone.</summary>
    public const float BlinkSeconds = 1f;

    // The widest window the game is likely shown in: a wider picture only holds things longer.
    private const float Aspect = 2.4f;

    private Dictionary<MeshRenderer, Bounds> shown = new(1024);
    private Dictionary<MeshRenderer, Bounds> shownNow = new(1024);
    private readonly Dictionary<GameObject, Bounds> goneTogether = [];
    private readonly HashSet<GameObject> jumped = [];
    private readonly List<(GameObject Owner, Vector3 At, ViewVanish Vanish)> pending = [];
    private Vector3 lastEye;
    private bool looked;

    /// <summary>Everything seen to vanish, in the order seen.</summary>
    public List<ViewVanish> Vanishes { get; } = [];

    /// <summary>Frames compared.</summary>
    public int Frames { get; private set; }

    /// <summary>Adds a watch to <paramref name="host"/>.</summary>
    public static ViewVanishWatch Attach(GameHost host)
    {
        var watch = new ViewVanishWatch();
        host.AddFrameSystem(watch);
        return watch;
    }

    /// <summary>How many vanishes the car did not cause were larger than <paramref name="size"/> across their largest side.</summary>
    public int LargerThan(float size)
    {
        var count = 0;
        foreach (var vanish in Vanishes)
        {
            if (vanish.Size > size && !vanish.ByCar)
                count++;
        }
        return count;
    }

    /// <inheritdoc />
    public void OnFrameStart(GameHost host) { }

    /// <inheritdoc />
    public void OnFrameLate(GameHost host)
    {
        var camera = host.Rendering.MainCamera;
        if (camera is null)
        {
            looked = false;
            return;
        }
        var eye = camera.Transform.Position;
        var cut = !looked || Vector3.Distance(eye, lastEye) > JumpDistance;
        lastEye = eye;
        looked = true;
        var volume = ViewVolume.Of(camera, Aspect, host.Rendering.Settings);
        shownNow.Clear();
        var renderers = host.Rendering.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is null)
                continue;
            var bounds = renderer.WorldBounds;
            if (volume.MayShow(bounds))
                shownNow[renderer] = bounds;
        }
        if (!cut)
        {
            Frames++;
            Compare(host, volume);
        }
        Settle((float)host.Time.GameSeconds);
        (shown, shownNow) = (shownNow, shown);
    }

    private void Compare(GameHost host, in ViewVolume volume)
    {
        goneTogether.Clear();
        jumped.Clear();
        foreach (var (renderer, before) in shown)
        {
            // What the camera has just turned or moved away from was not seen to go.
            if (!volume.MayShow(before))
                continue;
            var live = renderer.Enabled && !renderer.IsDestroyed && renderer.GameObject.ActiveInHierarchy;
            // A piece that slides on (the ground patch keeping up with the car) still covers where it was.
            if (live && (Vector3.Distance(renderer.WorldBounds.Center, before.Center) <= JumpDistance || renderer.WorldBounds.Intersects(before)))
                continue;
            var owner = live ? renderer.GameObject : WhatWentAway(renderer.GameObject);
            if (live)
                jumped.Add(owner);
            goneTogether[owner] = goneTogether.TryGetValue(owner, out var sum) ? Union(sum, before) : before;
        }
        var car = CarMovement.Instance is { IsDestroyed: false } driver ? driver.Transform.Position : (Vector3?)null;
        foreach (var (owner, bounds) in goneTogether)
        {
            var size = bounds.Size;
            var taken = car is { } at && Vector3.DistanceSquared(Vector3.Clamp(at, bounds.Min, bounds.Max), at) <= CarReach * CarReach;
            var vanish = new ViewVanish((float)host.Time.GameSeconds, owner.Name, MathF.Max(size.X, MathF.Max(size.Y, size.Z)), bounds.Center, taken, jumped.Contains(owner));
            if (vanish.Jumped)
                Vanishes.Add(vanish);
            else
                pending.Add((owner, owner.Transform.Position, vanish));
        }
    }

    private void Settle(float now)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var (owner, at, vanish) = pending[i];
            var back = !owner.IsDestroyed && owner.ActiveInHierarchy && Vector3.Distance(owner.Transform.Position, at) <= JumpDistance;
            if (back || now - vanish.Second > BlinkSeconds)
            {
                if (!back)
                    Vanishes.Add(vanish);
                pending.RemoveAt(i);
            }
        }
    }

    // The object that was switched off: the renderer's own or the nearest ancestor that is inactive itself.
    private static GameObject WhatWentAway(GameObject gone)
    {
        for (var t = gone.Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed)
                return t.GameObject;
        }
        return gone;
    }

    private static Bounds Union(Bounds a, Bounds b) => Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));
}

/// <summary>One thing that vanished while the camera could show it.</summary>
/// <param name="Second">Game time when it was seen gone.</param>
/// <param name="Name">The object that went (or jumped) away.</param>
/// <param name="Size">Its largest side, in world units.</param>
/// <param name="Center">Where it stood.</param>
/// <param name="ByCar">It went within reach of the car: collected, broken or burst.</param>
/// <param name="Jumped">It is still shown, somewhere else.</param>
public sealed record ViewVanish(float Second, string Name, float Size, Vector3 Center, bool ByCar, bool Jumped)
{
    public override string ToString() =>
        $"{Second,7:F1}s {Name} {Size:F1} m at ({Center.X:F0}, {Center.Y:F0}, {Center.Z:F0}){(Jumped ? " jumped away" : "")}{(ByCar ? " by the car" : "")}";
}
